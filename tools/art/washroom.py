from lib import *
W = 'Washroom/'
WALL_PAINTS = [('#A8DCD9', 'aqua'), ('#CBB8E3', 'lavender'), ('#F7C9A9', 'peach')]
FLOOR_PAINTS = [('#BFD7EA', 'sky'), ('#E8D3A9', 'sand'), ('#B9D3B0', 'sage')]
OLDTILE, GROUT = '#C9C3B1', '#A39B86'
MOULD = '#4F5B3A'
RUST, RUSTD = '#B5652E', '#7E3F1C'
TOILET_X, TOILET_Y = 150, 420       # toilet sprite origin on screen
TUB_X, TUB_Y = 760, 500             # bathtub sprite origin on screen
PIPE_X, PIPE_Y = 420, 150           # pipe sprite origin on screen

def mix(c1, c2, t):
    a = [int(c1[i:i+2], 16) for i in (1, 3, 5)]; b = [int(c2[i:i+2], 16) for i in (1, 3, 5)]
    return '#' + ''.join(f'{round(x + (y - x) * t):02X}' for x, y in zip(a, b))

def tiles(w, h, size, color, grout, top=0, shade=None, rnd=None):
    b = [rect(0, top, w, h - top, 0, grout, False)]
    for y in range(top, h, size):
        for x in range(0, w, size):
            c = color if shade is None or rnd.random() > 0.3 else shade
            b.append(rect(x + 3, y + 3, size - 6, min(size, h - y) - 6, 6, c, False))
            b.append(rect(x + 10, y + 8, size - 40, 6, 3, '#FFFFFF', False, 0.25))
    return b

def wall(color, grout, old=False):
    rnd = random.Random(7)
    b = tiles(1920, 690, 96, color, grout, 0, mix(color, GRIME, 0.18) if old else None, rnd)
    b += [rect(0, 0, 1920, 24, 0, WARM if not old else '#D8CFBC', False), rect(0, 24, 1920, 5, 0, mix(grout, INK, 0.2), False)]
    if old:
        for k in range(22):
            b.append(path(blob(rnd.uniform(30, 1890), rnd.uniform(60, 670), rnd.uniform(40, 110), rnd.uniform(20, 60), rnd, 8, 0.35), GRIME, False, rnd.uniform(0.25, 0.45)))
        for k in range(10):
            x = rnd.uniform(40, 1880)
            b.append(path(f'M{x:.0f},30 C{x-6:.0f},120 {x+8:.0f},200 {x:.0f},{rnd.uniform(260, 420):.0f}', 'none', f'stroke="{GRIME}" stroke-width="8" stroke-linecap="round"', 0.35))
    return b

def floor(color, grout, old=False):
    rnd = random.Random(11)
    b = tiles(1920, 360, 120, color, grout, 0, mix(color, GRIME, 0.25) if old else None, rnd)
    b += [rect(0, 0, 1920, 10, 0, mix(grout, INK, 0.25), False, 0.6)]
    if old:
        for k in range(16):
            b.append(path(blob(rnd.uniform(40, 1880), rnd.uniform(30, 340), rnd.uniform(60, 140), rnd.uniform(20, 45), rnd, 9, 0.3), GRIME, False, rnd.uniform(0.4, 0.65)))
        for (x, y, rx) in [(520, 120, 170), (1260, 260, 200), (1700, 90, 120)]:
            b.append(path(blob(x, y, rx, rx * 0.28, rnd, 10, 0.2), SKY, False, 0.45))
            b.append(ellipse(x - rx * 0.3, y - 6, rx * 0.25, 6, '#FFFFFF', False, 0.5))
    return b

def room():
    b = wall(WARM, CREAMD) + [rect(0, 690, 1920, 30, 0, CREAMD, False)]
    b.append(g(floor(CREAM, CREAMD), 'translate(0,720)'))
    save(W + 'room_bg.svg', 1920, 1080, b, (0, 0), 'clean washroom: tiled wall 0..690, skirting 690..720, tiled floor 720..1080')
    save(W + 'wall_old.svg', 1920, 690, wall(OLDTILE, GROUT, True), (0, 0), 'the grimy tiled wall (hidden when the wall is painted)')
    for i, (c, n) in enumerate(WALL_PAINTS, 1):
        save(W + f'wall_paint_{i}.svg', 1920, 690, wall(c, mix(c, '#FFFFFF', 0.55)), (0, 0), f'painted tiles, choice {i-1}: {n} {c}')
    save(W + 'floor_dirty.svg', 1920, 360, floor(OLDTILE, GROUT, True), (0, 720), 'dirty tiled floor with grime and puddles')
    for i, (c, n) in enumerate(FLOOR_PAINTS, 1):
        save(W + f'floor_paint_{i}.svg', 1920, 360, floor(c, mix(c, '#FFFFFF', 0.6)), (0, 720), f'painted floor tiles, choice {i-1}: {n} {c}')

def mould():
    rnd = random.Random(3)
    b = []
    for k in range(7):
        b.append(path(blob(100 + rnd.uniform(-50, 50), 80 + rnd.uniform(-40, 40), rnd.uniform(30, 60), rnd.uniform(22, 40), rnd, 8, 0.4), MOULD, False, rnd.uniform(0.55, 0.8)))
    for k in range(14):
        b.append(circle(100 + rnd.uniform(-85, 85), 80 + rnd.uniform(-65, 65), rnd.uniform(4, 10), '#2F3A22', False, 0.7))
    save(W + 'mould.svg', 200, 160, b, None, 'mould patch on the wall (spray cleaner target)')

def toilet(dirty):
    body = '#E7E2D6' if dirty else '#FFFFFF'
    shade = mix(body, INK, 0.12)
    b = [shadow(160, 418, 140, 14)]
    b.append(rect(60, 10, 200, 150, 22, body))                          # cistern
    b.append(rect(70, 150, 180, 24, 8, shade))                           # cistern foot
    b.append(rect(196, 32, 40, 14, 7, STEELL if not dirty else STEELD))  # flush handle
    b.append(path('M40,190 C40,170 280,170 280,190 L270,250 C262,320 210,350 160,350 C110,350 58,320 50,250 Z', body))  # bowl
    b.append(ellipse(160, 198, 112, 26, shade))                          # rim
    b.append(ellipse(160, 200, 88, 16, '#CFE3EC' if not dirty else '#9E8F6A', False))
    b.append(path('M120,340 L200,340 L214,404 C214,412 106,412 106,404 Z', body))  # foot
    if not dirty:
        b += [hl(76, 22, 14, 110), hl(70, 214, 10, 60, op=0.5)]
    else:
        rnd = random.Random(5)
        for (x, y, rx, ry) in [(110, 260, 34, 18), (210, 280, 28, 20), (160, 320, 40, 14), (120, 90, 30, 22), (220, 120, 26, 16)]:
            b.append(path(blob(x, y, rx, ry, rnd, 8, 0.35), GRIME, False, 0.55))
        for k in range(30):
            b.append(circle(rnd.uniform(50, 270), rnd.uniform(180, 400), rnd.uniform(2, 5), RUST, False, 0.7))
        b.append(ellipse(160, 200, 88, 16, 'none', f'stroke="{RUSTD}" stroke-width="6"', 0.6))
    save(W + ('toilet_dirty.svg' if dirty else 'toilet_clean.svg'), 320, 420, b, (TOILET_X, TOILET_Y),
         'stained toilet with rust and grime' if dirty else 'clean white toilet')

def tub(dirty):
    body = '#E4DED0' if dirty else '#FFFFFF'
    shade = mix(body, INK, 0.12)
    b = [shadow(340, 334, 320, 14)]
    b.append(path('M20,60 L660,60 L640,240 C630,290 580,310 520,310 L160,310 C100,310 50,290 40,240 Z', body))
    b.append(rect(10, 44, 660, 34, 16, shade))                           # rim
    b.append(rect(30, 52, 620, 14, 7, '#CFE3EC' if not dirty else '#A8997A', False))
    for x in (90, 590):
        b.append(path(f'M{x-16},300 L{x+16},300 L{x+10},326 L{x-10},326 Z', STEELD if dirty else STEEL))  # feet
    b.append(rect(560, 0, 20, 50, 6, STEEL if not dirty else RUST))    # tap
    b.append(rect(540, 0, 70, 16, 8, STEEL if not dirty else RUST))
    if not dirty:
        b += [hl(60, 100, 16, 140), hl(30, 50, 200, 8, op=0.5)]
    else:
        rnd = random.Random(9)
        b.append(path('M50,150 C200,140 480,160 630,150', 'none', f'stroke="{GRIME}" stroke-width="14" stroke-linecap="round"', 0.5))
        for k in range(40):
            b.append(circle(rnd.uniform(540, 620), rnd.uniform(10, 60), rnd.uniform(2, 5), RUSTD, False, 0.8))
    save(W + ('tub_dirty.svg' if dirty else 'tub_clean.svg'), 680, 340, b, (TUB_X, TUB_Y),
         'grimy bathtub, rusty tap, a ring of dirt' if dirty else 'clean white bathtub')

def pipe(rusty):
    col, dk = (RUST, RUSTD) if rusty else (STEEL, STEELD)
    b = [thick('M60,0 L60,300 C60,330 80,340 110,340 L150,340', col, 30)]
    b.append(rect(34, 120, 52, 30, 8, dk))                               # joint
    b.append(rect(34, 250, 52, 30, 8, dk))
    if rusty:
        rnd = random.Random(13)
        for k in range(40):
            b.append(circle(60 + rnd.uniform(-14, 14), rnd.uniform(0, 330), rnd.uniform(2, 5), '#5B2A10', False, 0.7))
    else:
        b.append(line('M52,10 L52,290', '#FFFFFF', 6, 0.5))
    save(W + ('pipe_rusty.svg' if rusty else 'pipe_clean.svg'), 160, 360, b, (PIPE_X, PIPE_Y),
         'rusty water pipe behind the toilet' if rusty else 'the pipe repainted')

def valve():
    b = [circle(55, 55, 44, CORAL), circle(55, 55, 30, 'none', f'stroke="{CORALD}" stroke-width="8"'), circle(55, 55, 12, STEELD)]
    for a in range(0, 360, 60):
        import math
        x, y = 55 + 40 * math.cos(math.radians(a)), 55 + 40 * math.sin(math.radians(a))
        b.append(line(f'M55,55 L{x:.0f},{y:.0f}', CORALD, 7))
    b.append(hl(30, 22, 30, 8))
    save(W + 'valve.svg', 110, 110, b, None, 'the valve wheel; turns to shut the water off')

def drops():
    b = []
    for (x, y, s) in [(30, 20, 1), (18, 70, 0.8), (40, 110, 0.9)]:
        b.append(path(f'M{x},{y-16*s:.0f} C{x+12*s:.0f},{y} {x+10*s:.0f},{y+14*s:.0f} {x},{y+14*s:.0f} C{x-10*s:.0f},{y+14*s:.0f} {x-12*s:.0f},{y} {x},{y-16*s:.0f} Z', SKY, True, 0.9, 3))
    save(W + 'water_drops.svg', 60, 130, b, None, 'water dripping from the leaking valve')

def mosquito():
    b = [ellipse(28, 22, 18, 12, '#FFFFFF', True, 0.7, 3), ellipse(50, 20, 18, 12, '#FFFFFF', True, 0.7, 3)]
    b.append(ellipse(40, 40, 22, 9, '#5A4A3E', True, None, 3))
    b.append(circle(64, 38, 8, '#5A4A3E', True, None, 3))
    b.append(line('M70,40 L88,46', INK, 3))
    for x in (30, 40, 50):
        b.append(line(f'M{x},46 L{x-8},62', INK, 3))
    save(W + 'mosquito.svg', 90, 70, b, None, 'a mosquito (flies in a loop until sprayed)')

def extras():
    b = [rect(10, 10, 200, 260, 100, STEELL), rect(26, 26, 168, 228, 84, '#CFE8F2', False), hl(50, 50, 16, 120)]
    save(W + 'mirror.svg', 220, 280, b, (1210, 120), 'the round mirror that hangs on the finished wall')
    b = [rect(6, 10, 408, 100, 30, CORAL), rect(24, 26, 372, 68, 20, 'none', f'stroke="#FFFFFF" stroke-width="6" stroke-dasharray="14 10"')]
    save(W + 'bath_mat.svg', 420, 120, b, (860, 900), 'the bath mat on the finished floor')

def items():
    # towel: crumpled on the floor, then folded on the rail
    b = [path('M10,60 C30,20 90,10 140,30 C180,44 200,70 180,90 C150,110 60,110 20,95 Z', SKY), path('M40,60 C70,40 120,44 150,64', 'none', f'stroke="{SKYD}" stroke-width="6"')]
    save(W + 'towel_messy.svg', 200, 120, b, (1300, 940), 'a towel crumpled on the floor')
    b = [rect(0, 0, 220, 16, 8, STEEL), rect(40, 10, 140, 150, 10, SKY), rect(40, 120, 140, 14, 0, SKYD, False), hl(52, 20, 10, 90)]
    save(W + 'towel_tidy.svg', 220, 170, b, (1500, 300), 'the towel folded over its rail')
    b = [g([rect(20, 10, 60, 110, 14, SAGE), rect(36, 0, 28, 16, 4, SAGED)], 'rotate(80 50 60)'), g([rect(110, 30, 50, 90, 12, MUSTARD), rect(124, 20, 22, 14, 4, MUSTARDD)], 'rotate(-75 135 75)')]
    save(W + 'bottles_fallen.svg', 200, 130, b, (560, 960), 'shampoo bottles knocked over')
    b = [rect(10, 20, 60, 110, 14, SAGE), rect(26, 6, 28, 18, 4, SAGED), rect(90, 40, 50, 90, 12, MUSTARD), rect(104, 26, 22, 16, 4, MUSTARDD), hl(18, 34, 8, 60), hl(98, 52, 8, 50)]
    save(W + 'bottles_standing.svg', 150, 140, b, (1330, 430), 'the bottles standing on the tub rim')
    b = [g([rect(20, 30, 70, 90, 14, CORAL), rect(40, 0, 10, 50, 4, SKY), rect(58, 6, 10, 44, 4, MUSTARD)], 'rotate(95 55 75)')]
    save(W + 'cup_fallen.svg', 150, 110, b, (80, 950), 'the toothbrush cup on the floor')
    b = [rect(10, 40, 70, 90, 14, CORAL), rect(26, 0, 10, 60, 4, SKY), rect(48, 8, 10, 54, 4, MUSTARD), hl(18, 54, 8, 50)]
    save(W + 'cup_standing.svg', 90, 140, b, (640, 360), 'the cup back on the shelf')
    b = [ellipse(60, 70, 50, 32, MUSTARD), circle(90, 34, 24, MUSTARD), path('M110,34 L136,40 L110,46 Z', CORAL), circle(96, 28, 4, INK, False)]
    save(W + 'duck_messy.svg', 140, 110, b, (1650, 960), 'the rubber duck lost on the floor')
    save(W + 'duck_tidy.svg', 140, 110, b, (800, 440), 'the rubber duck on the tub rim')
    b = [rect(0, 0, 300, 24, 8, WOODL), rect(0, 20, 300, 10, 4, WOOD, False)]
    save(W + 'shelf.svg', 300, 30, b, (560, 500), 'a small shelf for the cup')

def main():
    room(); mould(); toilet(True); toilet(False); tub(True); tub(False); pipe(True); pipe(False)
    valve(); drops(); mosquito(); extras(); items()
