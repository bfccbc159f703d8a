import lib
from lib import *
# The kitchen room (Art/KitchenRoom): a smoky, cluttered kitchen; the fridge, sink and stove close up;
# the food, pipes, wires and utensils; the decoration's choices. Room positions are screen pixels (y down).
K = 'KitchenRoom/'


def mix(c1, c2, t):
    a = [int(c1[i:i+2], 16) for i in (1, 3, 5)]; b = [int(c2[i:i+2], 16) for i in (1, 3, 5)]
    return '#' + ''.join(f'{round(x + (y - x) * t):02X}' for x, y in zip(a, b))
SOOT = '#4A4038'
FRIDGE_PAINTS = [('#A8DCC5', 'mint'), ('#F4B3A8', 'blush'), ('#F6D98B', 'butter')]
WALLS = [('#F3D9B1', '#E4C08E', 'honey stripes'), ('#CFE5D2', '#A9CDB0', 'sage stripes'), ('#D6E4F2', '#B3CBE4', 'sky stripes')]
FLOORS = [('#D9B48A', '#B88D60', 'oak boards'), ('#E9E1D3', '#7E8C99', 'chequered tiles'), ('#C7D9C2', '#98B391', 'sage tiles')]
FRIDGE_AT, FRIDGE_SCALE = (40, 262), 0.55
SINK_AT, SINK_SCALE = (520, 372), 0.45
STOVE_AT, STOVE_SCALE = (940, 480), 0.4


def soot(rnd, n, x0, x1, y0, y1, r0, r1, op=(0.18, 0.35)):
    return [path(blob(rnd.uniform(x0, x1), rnd.uniform(y0, y1), rnd.uniform(r0, r1), rnd.uniform(r0, r1) * 0.6, rnd, 9, 0.35), SOOT, False, rnd.uniform(*op)) for _ in range(n)]


def room():
    rnd = random.Random(21)
    b = [rect(0, 0, 1920, 800, 0, '#EFE2CC', False)]
    # backsplash tiles behind the counters
    for x in range(0, 1920, 80):
        for y in range(380, 560, 60):
            b.append(rect(x + 2, y + 2, 76, 56, 6, '#DCE6E3', False))
    b.append(rect(0, 376, 1920, 6, 0, '#C9BBA3', False))
    b += soot(rnd, 18, 0, 1920, 40, 520, 60, 160)
    b += soot(rnd, 6, 960, 1280, 120, 470, 60, 120, (0.3, 0.45))       # above the stove
    for k in range(8):                                                   # grease runs down the wall
        x = rnd.uniform(900, 1340)
        b.append(line(f'M{x:.0f},{rnd.uniform(150, 300):.0f} L{x + rnd.uniform(-8, 8):.0f},{rnd.uniform(360, 470):.0f}', SOOT, rnd.uniform(6, 12), 0.3))
    b.append(rect(0, 790, 1920, 16, 0, WOODD, False))                   # skirting
    # floor boards, grimy
    for y in range(806, 1080, 70):
        for x in range(-(y // 70 % 2) * 120, 1920, 240):
            b.append(rect(x + 2, y + 2, 236, 66, 8, '#B98E63', False))
            b.append(rect(x + 14, y + 10, 120, 5, 2, '#FFFFFF', False, 0.18))
    for k in range(14):
        b.append(path(blob(rnd.uniform(30, 1890), rnd.uniform(830, 1060), rnd.uniform(50, 130), rnd.uniform(16, 34), rnd, 9, 0.3), GRIME, False, rnd.uniform(0.35, 0.6)))
    save(K + 'room_bg.svg', 1920, 1080, b, (0, 0), 'the kitchen: sooty wall, backsplash 380..560, grimy boards from 806')
    # the counters stand in front of whatever wall is chosen: counter A (dish rack and sink) and counter B (toaster)
    b = []
    for (x, w) in [(370, 560), (1300, 150)]:
        b.append(shadow(x + w / 2, 802, w / 2, 10))
        b.append(rect(x, 580, w, 215, 10, '#8DB48E'))
        b.append(rect(x - 8, 556, w + 16, 30, 8, '#E8D8BE'))
        n = max(1, w // 180)
        for k in range(n):
            dx = x + 20 + k * ((w - 40) / n)
            b.append(rect(dx, 600, (w - 40) / n - 16, 175, 8, '#7FA880'))
            b.append(circle(dx + (w - 40) / n - 40, 690, 8, MUSTARD))
    save(K + 'counters.svg', 1100, 260, [g(b, 'translate(-360,-550)')], (360, 550), 'the counters, in front of the wall: A at 370..930, B at 1300..1450 on the screen, tops at 556')


def window():
    b = [rect(8, 8, 304, 230, 14, WARM), rect(26, 26, 268, 194, 6, SKY, False)]
    b += [rect(155, 26, 10, 194, 0, WARM, False), rect(26, 118, 268, 10, 0, WARM, False), circle(80, 70, 24, '#FFFFFF', False, 0.8)]
    b += [rect(0, 232, 320, 22, 8, WOOD)]
    save(K + 'window.svg', 320, 260, b, (570, 70), 'the window over the sink (a fixture: the wall choice lies behind it)')


def smoke():
    rnd = random.Random(5)
    b = [path(blob(rnd.uniform(0, 1920), rnd.uniform(0, 260), rnd.uniform(160, 320), rnd.uniform(60, 120), rnd, 10, 0.3), '#8C8580', False, rnd.uniform(0.06, 0.12)) for _ in range(16)]
    b += [path(blob(1120 + rnd.uniform(-90, 90), 440 - k * 60, 80 + k * 14, 50 + k * 6, rnd, 9, 0.3), '#6E6863', False, 0.14) for k in range(6)]
    save(K + 'smoke.svg', 1920, 1080, b, (0, 0), 'smoke over the room until the stove is fixed')


def clutter():
    rnd = random.Random(8)
    b = []
    for (x, y) in [(660, 930), (1180, 1000), (300, 1010), (1580, 960), (860, 1040)]:   # crumpled paper
        b.append(path(blob(x, y, 30, 24, rnd, 8, 0.35), '#F4EEE2'))
        b.append(inkline(f'M{x-14},{y-4} L{x+4},{y+6} L{x+12},{y-8}', 3, 0.5))
    for (x, y, c) in [(1000, 930, CORAL), (1420, 1030, SKY)]:                       # a tin and a cup on their sides
        b.append(g([rect(x - 30, y - 20, 60, 40, 8, c), ellipse(x + 30, y, 8, 20, mix(c, INK, 0.3))]))
    b.append(g([ellipse(1375, 548, 62, 10, '#DDD3C2'), ellipse(1375, 538, 58, 10, '#E9E1D3'), ellipse(1375, 528, 54, 10, '#F4EEE2')]))   # plates on counter B
    b.append(path(blob(1375, 526, 30, 6, rnd, 7, 0.3), GRIME, False, 0.6))
    save(K + 'clutter.svg', 1920, 580, [g(b, 'translate(0,-500)')], (0, 500), 'litter on the floor and dirty plates (gone once a floor is chosen)')


def fridge_body(fill, grime=False, rnd=None, old=False):
    shade = mix(fill, INK, 0.14)
    b = [shadow(280, 952, 250, 10)]
    b.append(rect(20, 10, 520, 930, 40, fill))
    b.append(rect(20, 300, 520, 10, 0, shade, False))
    b.append(rect(470, 80, 22, 170, 11, STEELD if old else STEEL))
    b.append(rect(470, 360, 22, 260, 11, STEELD if old else STEEL))
    b.append(hl(50, 40, 18, 220))
    b.append(hl(50, 340, 18, 520))
    b.append(rect(60, 930, 60, 16, 6, INK, False, 0.6))
    b.append(rect(440, 930, 60, 16, 6, INK, False, 0.6))
    if grime:
        for k in range(8):
            b.append(path(blob(rnd.uniform(80, 480), rnd.uniform(60, 900), rnd.uniform(40, 90), rnd.uniform(28, 60), rnd, 9, 0.35), GRIME, False, rnd.uniform(0.45, 0.7)))
        for k in range(40):
            b.append(circle(rnd.uniform(40, 520), rnd.uniform(700, 930), rnd.uniform(2, 6), '#B5651D', False, 0.7))
        b.append(inkline('M120,520 L160,560 L140,600 L190,640', 5, 0.6))
    return b


def fridge():
    save(K + 'fridge_dirty.svg', 560, 960, fridge_body('#E2DDD0', True, random.Random(4), True), FRIDGE_AT, f'the filthy fridge; the room shows it at {FRIDGE_SCALE}')
    save(K + 'fridge_old.svg', 560, 960, fridge_body('#E2DDD0', old=True), None, 'the old fridge close up, under the grime the spray takes off')
    save(K + 'fridge_clean.svg', 560, 960, fridge_body('#FFFFFF'), None, 'the clean fridge, under its new paint')
    for i, (c, n) in enumerate(FRIDGE_PAINTS, 1):
        save(K + f'fridge_paint_{i}.svg', 560, 960, fridge_body(c), None, f'the fridge painted {n} {c}, choice {i-1}')
    # open: the door swung to the left, the inside with three shelves (shelf tops at y 330, 560, 790)
    b = [shadow(560, 952, 300, 10), rect(300, 10, 520, 930, 40, '#E2DDD0'), rect(330, 40, 460, 870, 26, '#F3F1EA')]
    for y in (330, 560, 790):
        b.append(rect(336, y, 448, 14, 6, '#CFE3EC'))
    b.append(path('M300,40 L40,110 L40,860 L300,930 Z', '#D8D2C3'))
    b.append(path('M270,90 L70,140 L70,830 L270,880 Z', '#ECE8DD', False))
    for y in (300, 520, 740):
        b.append(path(f'M260,{y} L80,{y + 30} L80,{y + 50} L260,{y + 20} Z', '#CFE3EC'))
    save(K + 'fridge_open.svg', 840, 960, b, None, 'the fridge open: door at the left, shelves at y 330, 560 and 790 (their tops)')
    b = [ellipse(230, 120, 220, 110, '#FFF3B0', False, 0.35), ellipse(230, 90, 150, 70, '#FFF3B0', False, 0.45), rect(190, 20, 80, 24, 10, '#FFF3B0')]
    save(K + 'fridge_light.svg', 460, 240, b, None, 'the fridge\'s light, on once the power is back; at the top of the open fridge')
    rnd = random.Random(12)
    b = [path(blob(90, 60, 70, 40, rnd, 9, 0.35), '#6F7A3A', False, 0.8), path(blob(70, 50, 36, 22, rnd, 8, 0.3), '#8D9A4A', False, 0.8)]
    b += [circle(rnd.uniform(30, 150), rnd.uniform(25, 95), rnd.uniform(4, 9), '#4E5A26', False, 0.8) for _ in range(10)]
    save(K + 'fridge_mess.svg', 180, 120, b, None, 'mouldy mess inside the fridge (the hand wipes it)')
    stickers = [
        [path('M80,140 C20,100 10,60 30,36 C50,14 74,22 80,44 C86,22 110,14 130,36 C150,60 140,100 80,140 Z', CORAL), hl(40, 44, 20, 10)],
        [poly(star_pts(80, 82, 70, 30), MUSTARD), hl(60, 56, 16, 8)],
        [circle(80 + 40 * math.cos(a), 80 + 40 * math.sin(a), 30, SKY) for a in [k * math.pi / 3 for k in range(6)]] + [circle(80, 80, 26, MUSTARD)],
    ]
    for i, s in enumerate(stickers, 1):
        save(K + f'sticker_{i}.svg', 160, 160, s, None, f'fridge sticker {i}: ' + ['heart', 'star', 'flower'][i - 1])


def electric():
    b = [rect(6, 6, 388, 388, 24, '#6E7B86'), rect(30, 30, 340, 340, 14, '#3E4A54', False)]
    b += [circle(30, 200, 10, MUSTARD), circle(370, 200, 10, MUSTARD)]
    save(K + 'electric_box.svg', 400, 400, b, None, 'the electric box inside: the 2x2 wire tiles sit on it, terminals left and right at mid height')
    b = [rect(6, 6, 388, 388, 24, '#AEB8C0'), rect(24, 24, 352, 352, 16, '#C7D0D6', False)]
    b += [poly([(200, 90), (240, 90), (210, 190), (260, 190), (170, 320), (190, 220), (140, 220)], MUSTARD)]
    b += [circle(40, 40, 9, STEELD), circle(360, 40, 9, STEELD), circle(40, 360, 9, STEELD), circle(360, 360, 9, STEELD), hl(40, 60, 14, 120)]
    save(K + 'electric_cover.svg', 400, 400, b, None, 'the electric box cover with its warning bolt')
    # wire tiles: each elbow in its solved place; the wire runs in at the left, through TL, BL, BR, TR and out at the right
    ends = {1: ('L', 'B'), 2: ('R', 'B'), 3: ('T', 'R'), 4: ('L', 'T')}
    pt = {'L': (0, 80), 'R': (160, 80), 'T': (80, 0), 'B': (80, 160)}
    for i, (a, c) in ends.items():
        (x1, y1), (x2, y2) = pt[a], pt[c]
        b = [rect(4, 4, 152, 152, 16, '#56636E', False), thick(f'M{x1},{y1} Q80,80 {x2},{y2}', CORAL, 16), circle(80, 80, 12, MUSTARD)]
        save(K + f'wire_tile_{i}.svg', 160, 160, b, None, f'wire tile {i}, in its solved turn')
    save(K + 'wire_glow.svg', 160, 160, [rect(4, 4, 152, 152, 16, '#FFFFFF', False, 0.7)], None, 'a matched tile\'s flash (white)')


FOODS = ['milk', 'cheese', 'eggs', 'apple', 'carrot', 'juice', 'jam', 'cake', 'melon']


def foods():
    art = {
        'milk': [rect(30, 30, 70, 110, 8, WARM), path('M30,30 L65,4 L100,30 Z', SKY), rect(40, 70, 50, 30, 6, SKY, False)],
        'cheese': [path('M10,110 L120,110 L120,60 L10,30 Z', MUSTARD), circle(50, 80, 9, MUSTARDD, False), circle(90, 90, 7, MUSTARDD, False)],
        'eggs': [rect(8, 70, 114, 50, 10, '#C9B28F'), ellipse(35, 66, 18, 24, WARM), ellipse(65, 62, 18, 24, WARM), ellipse(95, 66, 18, 24, WARM)],
        'apple': [circle(65, 80, 46, '#E0584A'), path('M65,36 C60,20 66,10 74,6', 'none', f'stroke="{WOODD}" stroke-width="6"'), path('M70,30 C90,10 110,22 104,30 C96,40 80,40 70,30 Z', SAGE), hl(38, 58, 12, 30)],
        'carrot': [path('M20,40 L120,70 L30,100 Z', '#F08A3C'), path('M20,50 C0,30 6,20 14,22 M20,70 C-4,72 0,60 10,58', SAGE, True)],
        'juice': [rect(35, 20, 60, 120, 10, '#F2A93B'), rect(50, 4, 30, 20, 4, SAGED), rect(45, 60, 40, 40, 6, WARM, False)],
        'jam': [rect(28, 40, 74, 90, 14, '#B8324A'), rect(22, 22, 86, 26, 6, '#E9E1D3'), rect(42, 70, 46, 30, 6, WARM, False)],
        'cake': [path('M10,120 L120,120 L120,70 L10,40 Z', '#F4C7B0'), path('M10,40 L120,70 L120,84 L10,54 Z', CORAL), circle(30, 36, 10, '#E0584A')],
        'melon': [path('M8,60 A60,60 0 0 0 122,60 Z', '#6FA86A'), path('M18,62 A50,50 0 0 0 112,62 Z', '#F06C6C', False), circle(50, 80, 4, INK, False), circle(80, 80, 4, INK, False), circle(65, 96, 4, INK, False)],
    }
    for n in FOODS:
        save(K + f'food_{n}.svg', 130, 150, art[n], None, f'food for the fridge: {n} (its slot shows the same picture, faint)')
    b = [rect(10, 40, 620, 200, 24, WOOD), rect(30, 60, 580, 20, 8, WOODD, False), rect(30, 200, 580, 16, 8, WOODD, False), hl(40, 100, 560, 10)]
    save(K + 'crate.svg', 640, 250, b, None, 'the crate the food waits on, three at a time')


def sink(clean):
    rnd = random.Random(31)
    b = [rect(0, 330, 800, 40, 10, '#E8D8BE')]
    b.append(path('M120,330 L680,330 L640,420 C630,436 170,436 160,420 Z', STEEL if clean else '#A9B1B6'))
    b.append(ellipse(400, 332, 290, 28, mix(STEEL, INK, 0.2) if clean else '#7D858A'))
    b.append(ellipse(400, 342, 30, 8, INK, False, 0.6))
    b.append(thick('M400,300 L400,170 C400,120 470,110 500,150 L500,200', STEEL if clean else '#B5652E', 24))
    b.append(rect(360, 280, 80, 30, 10, STEELD if clean else '#7E3F1C'))
    b.append(circle(340, 290, 18, CORAL))
    b.append(circle(460, 290, 18, SKY))
    if clean:
        b += [hl(160, 338, 200, 8), line('M500,210 L500,260', SKY, 10, 0.7)]
    else:
        for k in range(30):
            b.append(circle(rnd.uniform(380, 520), rnd.uniform(120, 300), rnd.uniform(2, 6), '#5B2A10', False, 0.7))
        for k in range(4):
            b.append(path(blob(rnd.uniform(220, 600), rnd.uniform(330, 360), rnd.uniform(40, 70), 12, rnd, 8, 0.3), GRIME, False, 0.6))
        b.append(path(blob(620, 316, 40, 16, rnd, 8, 0.3), '#E9E1D3'))
    save(K + ('sink_clean.svg' if clean else 'sink_dirty.svg'), 800, 440, b, SINK_AT if not clean else None,
         ('the sink fixed and shining' if clean else f'the broken, grimy sink and rusty tap; the room shows it at {SINK_SCALE}') + '; basin rim at y 330, drain at (400,342)')


def pipes():
    b = [rect(0, 0, 760, 300, 20, '#5E4A3A'), rect(16, 16, 728, 268, 14, '#6F5A48', False)]
    b += [rect(135, 0, 40, 40, 6, STEELD), rect(585, 260, 40, 40, 6, STEELD)]
    save(K + 'pipe_board.svg', 760, 300, b, None, 'the open cupboard under the sink: the drain comes in at the top (155,0), the outlet goes out at the bottom (605,300); four bits of 150 in a row at mid height')
    for grey in (True, False):
        c = '#9AA6AF' if grey else '#6FAED6'
        tag = 'grey' if grey else 'blue'
        save(K + f'pipe_straight_{tag}.svg', 160, 160, [thick('M0,80 L160,80', c, 40)] + ([] if grey else [line('M10,70 L150,70', '#FFFFFF', 6, 0.5)]), None, f'a straight bit of pipe, {"broken grey" if grey else "fixed blue"}')
        save(K + f'pipe_elbow_{tag}.svg', 160, 160, [thick('M80,0 L80,40 Q80,80 120,80 L160,80', c, 40)] + ([] if grey else [line('M70,10 L70,40', '#FFFFFF', 6, 0.5)]), None, f'an elbow of pipe (top to right), {"broken grey" if grey else "fixed blue"}')
    save(K + 'pipe_glow.svg', 160, 160, [rect(6, 6, 148, 148, 20, '#FFFFFF', False, 0.8)], None, 'a fixed bit\'s flash')
    rnd = random.Random(2)
    b = [path(blob(60, 45, 48, 30, rnd, 9, 0.35), '#6B5A45', False, 0.9)] + [line(f'M{rnd.uniform(20, 100):.0f},{rnd.uniform(20, 70):.0f} q20,-10 30,10', '#3B2A20', 4, 0.7) for _ in range(6)]
    save(K + 'gunk.svg', 120, 90, b, None, 'a clump of hair and scraps stuck in the drain (the tweezers pull it out)')


def stove_body(state):
    rnd = random.Random(41)
    body = {'dirty': '#C9C4BC', 'old': '#D8D3CB', 'clean': '#F4F1EC'}[state]
    b = [shadow(450, 790, 420, 12), rect(20, 120, 860, 660, 30, body)]
    b.append(rect(20, 80, 860, 60, 20, mix(body, INK, 0.1)))
    for x in (200, 700):
        b.append(ellipse(x, 110, 150, 26, INK, False, 0.85))
        b.append(ellipse(x, 110, 110, 18, '#5A514A' if state != 'clean' else '#6E6660', False))
    b.append(rect(90, 220, 720, 440, 24, INK, False, 0.8))
    b.append(rect(120, 250, 660, 380, 18, '#7A5A4A' if state != 'clean' else '#9CCFE8', False, 0.6 if state != 'clean' else 0.5))
    b.append(rect(300, 190, 300, 20, 10, STEEL))
    for x in (130, 250, 650, 770):
        b.append(circle(x, 160, 18, STEELD if state != 'clean' else STEEL))
    if state == 'clean':
        b += [hl(40, 300, 20, 360), hl(140, 270, 200, 12, op=0.35)]
    else:
        b += soot(rnd, 10, 150, 750, 230, 680, 40, 70, (0.25, 0.45))
        if state == 'dirty':
            for (x, y) in [(220, 700), (520, 420), (720, 720)]:
                b.append(path(blob(x, y, 70, 34, rnd, 9, 0.35), '#2E241E', False, 0.85))
            b += [path(blob(rnd.uniform(100, 800), rnd.uniform(200, 720), 70, 40, rnd, 9, 0.3), '#8A6A3A', False, 0.5) for _ in range(3)]
    return b


def stove():
    save(K + 'stove_dirty.svg', 900, 800, stove_body('dirty'), STOVE_AT, f'the burnt, greasy stove; the room shows it at {STOVE_SCALE}; burners at (200,110) and (700,110)')
    save(K + 'stove_old.svg', 900, 800, stove_body('old'), None, 'the stove close up under its crust and grease')
    save(K + 'stove_clean.svg', 900, 800, stove_body('clean'), None, 'the stove fixed and shining')
    rnd = random.Random(43)
    b = [path(blob(80, 45, 70, 34, rnd, 9, 0.35), '#2E241E', False, 0.9)] + [circle(rnd.uniform(30, 130), rnd.uniform(20, 70), rnd.uniform(3, 7), '#5B3A2A', False) for _ in range(8)]
    save(K + 'crust.svg', 160, 90, b, None, 'burnt crust on the stove (the trowel scrapes it off)')
    b = [path('M32,4 C56,34 60,56 52,74 C46,88 18,88 12,74 C4,56 10,34 32,4 Z', '#FFFFFF', False)]
    save(K + 'flame.svg', 64, 90, b, None, 'a flame particle (white; tinted by the fire)')
    for clean in (True, False):
        c = '#4F5B66' if clean else '#2E241E'
        b = [rect(10, 40, 220, 60, 26, c), rect(230, 58, 100, 22, 11, WOODD if clean else '#3B2A20'), ellipse(120, 44, 110, 16, mix(c, '#FFFFFF', 0.2))]
        if clean: b.append(hl(30, 60, 120, 8))
        save(K + f'pan_{"clean" if clean else "burnt"}.svg', 340, 120, b, None, 'the frying pan' + (' clean' if clean else ', burnt black'))
        c = CORAL if clean else '#5A4A40'
        b = [path('M40,240 C20,160 40,90 130,90 C220,90 240,160 220,240 Z', c), rect(100, 66, 60, 30, 10, mix(c, INK, 0.2)), path('M60,110 C60,20 200,20 200,110', 'none', f'stroke="{INK}" stroke-width="14" stroke-linecap="round"'), path('M220,170 L258,130 L252,150 L226,196 Z', c)]
        if clean: b.append(hl(60, 130, 14, 70))
        save(K + f'kettle_{"clean" if clean else "burnt"}.svg', 260, 260, b, None, 'the kettle' + (' clean' if clean else ', sooty'))


def tools():
    b = [rect(40, 70, 90, 180, 30, '#D64A3A'), rect(60, 40, 50, 40, 8, INK, False, 0.9), path('M85,44 L20,20 L10,36 L75,60 Z', INK, False, 0.9), rect(56, 130, 58, 60, 10, WARM), hl(52, 90, 12, 110)]
    save(K + 'extinguisher.svg', 170, 260, b, None, 'the fire extinguisher; nozzle at (14,28)')
    b = [path('M40,190 L40,90 C40,70 60,70 62,90 L62,60 C62,40 84,40 86,60 L86,50 C86,30 110,30 110,50 L110,60 C110,40 134,40 134,60 L134,120 C150,100 176,104 170,124 L140,190 Z', '#F2C14E'), rect(36, 180, 110, 18, 8, MUSTARDD)]
    save(K + 'glove.svg', 200, 210, b, None, 'the rubber glove that wipes the fridge out')


def deco():
    for i, (c1, c2, n) in enumerate(WALLS, 1):
        b = [rect(0, 0, 1920, 800, 0, c1, False)] + [rect(x, 0, 40, 800, 0, c2, False, 0.6) for x in range(0, 1920, 120)]
        b += [rect(0, 376, 1920, 184, 0, '#FFFFFF', False, 0.55)] + [rect(x + 2, y + 2, 76, 56, 6, '#FFFFFF', False, 0.35) for x in range(0, 1920, 80) for y in range(380, 560, 60)]
        save(K + f'wall_{i}.svg', 1920, 800, b, (0, 0), f'wall choice {i-1}: {n}, fresh backsplash')
    for i, (c1, c2, n) in enumerate(FLOORS, 1):
        b = [rect(0, 0, 1920, 280, 0, c2, False)]
        if i == 1:
            b += [rect(x + 2, y + 2, 236, 66, 8, c1, False) for y in range(6, 280, 70) for x in range(-(y // 70 % 2) * 120, 1920, 240)]
        else:
            b += [rect(x + 2, y + 2, 116, 66, 6, c1, False) for y in range(6, 280, 70) for x in range(((y // 70) % 2) * 120, 1920, 240)]
            b += [rect(x + 2, y + 2, 116, 66, 6, mix(c1, c2, 0.5 if i == 2 else 0.3), False) for y in range(6, 280, 70) for x in range(((y // 70 + 1) % 2) * 120, 1920, 240)]
        b.append(rect(0, 0, 1920, 10, 0, WOODD, False))
        save(K + f'floor_{i}.svg', 1920, 280, b, (0, 800), f'floor choice {i-1}: {n}')
    b = [rect(6, 6, 288, 178, 16, WOODL), rect(22, 22, 122, 146, 10, WOOD), rect(156, 22, 122, 146, 10, WOOD), circle(130, 95, 7, MUSTARD), circle(170, 95, 7, MUSTARD), hl(30, 30, 10, 80)]
    save(K + 'cabinet.svg', 300, 190, b, (44, 56), 'the wall cabinet over the fridge')
    b = [shadow(180, 224, 170, 8), rect(6, 10, 348, 36, 12, WOOD), rect(30, 44, 24, 180, 8, WOODD), rect(306, 44, 24, 180, 8, WOODD), rect(60, 44, 240, 20, 6, WOODD, False), hl(20, 16, 200, 8)]
    save(K + 'table.svg', 360, 230, b, (1450, 650), 'the kitchen table; top at y 10')
    b = [path('M10,40 C10,80 120,80 120,40 Z', WARM), circle(40, 34, 16, '#E0584A'), circle(66, 28, 16, MUSTARD), circle(90, 34, 16, SAGE)]
    save(K + 'table_item.svg', 130, 80, b, (1500, 582), 'a fruit bowl on the table')
    b = [path('M20,90 C4,50 20,30 55,30 C90,30 106,50 90,90 Z', SKY), rect(40, 16, 30, 16, 6, SKYD), path('M92,50 L116,30 L112,44 L96,68 Z', SKY), hl(30, 46, 8, 30)]
    save(K + 'tea_pot.svg', 120, 100, b, (1660, 562), 'the teapot on the table')
    b = [line('M85,0 L85,230', INK, 4, 0.85), rect(74, 226, 22, 16, 4, STEELD), circle(85, 258, 20, '#E9E1C0'), path(blob(90, 262, 10, 6, random.Random(3), 7, 0.3), GRIME, False, 0.6)]
    save(K + 'roof_lamp_old.svg', 170, 300, b, (1560, 0), 'the bare, grimy bulb the new roof lamp replaces')
    lamps = [(CORAL, 'coral dome'), (SAGE, 'sage cone')]
    for i, (c, n) in enumerate(lamps, 1):
        b = [line('M85,0 L85,170', INK, 4, 0.85)]
        b += [path('M20,260 C20,190 150,190 150,260 Z', c)] if i == 1 else [path('M50,180 L120,180 L160,260 L10,260 Z', c)]
        b += [circle(85, 270, 18, '#FFF3B0'), hl(40, 220, 30, 8)]
        save(K + f'roof_lamp_{i}.svg', 170, 300, b, (1560, 0), f'roof lamp choice {i-1}: {n}; hangs from the ceiling')
    for i, c in enumerate([WOOD, STEELD], 1):
        b = [rect(10, 10, 280, 16, 8, c)] + [line(f'M{x},26 L{x},60', INK, 4, 0.85) for x in (50, 110, 170, 230)]
        b += [circle(50, 84, 22, CORAL), path('M104,60 L116,60 L116,120 L104,120 Z', MUSTARD), ellipse(170, 80, 20, 26, SAGE), path('M222,60 L238,60 L236,124 L224,124 Z', SKY)]
        save(K + f'utensil_rack_{i}.svg', 300, 130, b, (970, 330), f'utensil rack choice {i-1}: a {"wooden" if i == 1 else "steel"} rail')
    for i, c in enumerate([SKY, CORAL], 1):
        b = [rect(10, 30, 110, 74, 20, c), rect(30, 20, 28, 16, 6, INK, False, 0.8), rect(70, 20, 28, 16, 6, INK, False, 0.8), rect(112, 56, 12, 18, 4, STEELD), hl(20, 44, 8, 40)]
        save(K + f'toaster_{i}.svg', 130, 110, b, (1310, 448), f'toaster choice {i-1}')
    for i, c in enumerate([STEEL, SAGE], 1):
        b = [rect(6, 70, 138, 36, 10, c)] + [ellipse(30 + k * 30, 60, 12, 36, ['#FFFFFF', '#F4EEE2', SKY, '#FFFFFF'][k]) for k in range(4)]
        save(K + f'dish_rack_{i}.svg', 150, 110, b, (380, 448), f'dish rack choice {i-1}')
    for i, (c1, c2) in enumerate([(CORAL, MUSTARD), (SKY, WARM)], 1):
        b = [ellipse(280, 85, 274, 80, c1), ellipse(280, 85, 220, 58, 'none', f'stroke="{c2}" stroke-width="10" stroke-dasharray="24 14"')]
        save(K + f'carpet_{i}.svg', 560, 170, b, (1340, 860), f'carpet choice {i-1}')
    for i, c in enumerate([CORAL, SAGE], 1):
        b = [rect(20, 20, 160, 20, 8, c), rect(20, 110, 160, 20, 8, c), rect(20, 200, 160, 20, 8, c), rect(20, 20, 14, 210, 6, STEELD), rect(166, 20, 14, 210, 6, STEELD)]
        b += [circle(40, 236, 12, INK, False, 0.85), circle(160, 236, 12, INK, False, 0.85), ellipse(70, 96, 26, 16, MUSTARD), ellipse(130, 186, 30, 16, '#E0584A')]
        save(K + f'cart_{i}.svg', 200, 250, b, (400, 790), f'kitchen cart choice {i-1}')
    b = [rect(20, 60, 60, 60, 8, CORAL), rect(90, 60, 60, 60, 8, SKY), rect(55, 4, 60, 60, 8, MUSTARD), circle(210, 90, 34, SAGE), path('M180,80 C200,100 220,100 240,80', 'none', f'stroke="{WARM}" stroke-width="6"')]
    save(K + 'toys_1.svg', 260, 130, b, (700, 930), 'toys choice 0: blocks and a ball')
    b = [ellipse(80, 90, 60, 36, '#C98B5A'), circle(120, 50, 30, '#C98B5A'), circle(110, 44, 5, INK, False), circle(100, 24, 12, '#C98B5A'), rect(170, 70, 70, 50, 10, CORAL), circle(190, 124, 8, INK, False), circle(222, 124, 8, INK, False)]
    save(K + 'toys_2.svg', 260, 130, b, (700, 930), 'toys choice 1: a teddy and a toy car')
    for i, c in enumerate([WOOD, SKY], 1):
        b = [shadow(85, 296, 80, 6), rect(20, 10, 24, 170, 8, c), rect(20, 160, 130, 26, 8, c), rect(24, 186, 16, 110, 6, mix(c, INK, 0.25)), rect(130, 186, 16, 110, 6, mix(c, INK, 0.25)), rect(28, 40, 10, 110, 4, mix(c, '#FFFFFF', 0.3), False)]
        save(K + f'chair_{i}.svg', 170, 300, b, (1740, 600), f'chair choice {i-1}')


def main():
    room(); window(); smoke(); clutter(); fridge(); electric(); foods(); sink(False); sink(True); pipes(); stove(); tools(); deco()


if __name__ == '__main__':
    import sys
    lib.OUT = sys.argv[1]
    main()
    for rel, w, h, pos, note in lib.MANIFEST:
        p = f'  at {pos[0]},{pos[1]}' if pos else ''
        print(f'{rel}  {w}x{h}{p}  -- {note}')
