from lib import *
B = 'Bedroom/'
WALL_PAINTS = [('#B9D7B0', 'mint'), ('#A9D4EC', 'powder blue'), ('#F7C6B8', 'blush'), ('#F5DC94', 'butter')]
FRAME_PAINTS = [('#FBF7EF', 'white'), ('#7FB6D5', 'blue'), ('#E9A25F', 'apricot')]
SOFA_PAINTS = [('#E88873', 'terracotta'), ('#7FAE8A', 'green'), ('#6FA8D6', 'blue')]
FLOOR_PAINTS = [('#D79A66', 'honey'), ('#9C6B4A', 'walnut'), ('#C9B49A', 'ash')]
OLDWALL = '#D6C7AE'
OLDWOOD = '#A58A6E'
OLDSOFA = '#B59A88'
SKIN, SKIN_COLD = '#F6C7A1', '#BFD9EA'

def mix(c1, c2, t):
    a = [int(c1[i:i+2], 16) for i in (1, 3, 5)]; b = [int(c2[i:i+2], 16) for i in (1, 3, 5)]
    return '#' + ''.join(f'{round(x + (y - x) * t):02X}' for x, y in zip(a, b))

# ---------------- room and wall ----------------
WIN_X, WIN_Y = 200, 100           # window sprite origin on screen
SOFA_X, SOFA_Y = 860, 400          # sofa sprite origin on screen

def wall_base(color, stripes=True):
    b = [rect(0, 0, 1920, 690, 0, color, False)]
    if stripes:
        for x in range(60, 1920, 120):
            b.append(rect(x, 30, 28, 660, 0, '#FFFFFF', False, 0.14))
    b += [rect(0, 0, 1920, 30, 0, WARM, False), rect(0, 30, 1920, 6, 0, mix(color, INK, 0.15), False)]
    return b

def room_bg():
    b = wall_base(CREAM) + [rect(0, 690, 1920, 30, 0, WARM, False), rect(0, 716, 1920, 4, 0, WOODD, False, 0.5)]
    b += floor_body(WOOD)
    save(B + 'room_bg.svg', 1920, 1080, [g(b[:]), g(floor_shift(b), None)] if False else wall_base(CREAM) +
         [rect(0, 690, 1920, 30, 0, WARM, False), rect(0, 716, 1920, 4, 0, WOODD, False, 0.5), g(floor_body(WOOD), 'translate(0,720)')],
         (0, 0), 'clean room: wall 0..690, baseboard 690..720, floor 720..1080')

def floor_shift(b): return b

def wall_layers():
    save(B + 'wall_clean.svg', 1920, 690, wall_base(CREAM), (0, 0), 'clean wall (cream)')
    for i, (c, n) in enumerate(WALL_PAINTS, 1):
        save(B + f'wall_paint_{i}.svg', 1920, 690, wall_base(c), (0, 0), f'painted wall, choice {i-1}: {n} {c}')
    rnd = random.Random(21)
    old = wall_base(OLDWALL, False)
    for k in range(14):   # faded, peeling patches
        old.append(path(blob(rnd.uniform(40, 1880), rnd.uniform(80, 660), rnd.uniform(50, 120), rnd.uniform(30, 80), rnd, 8, 0.35),
                        '#C4B396', False, 0.6))
    for k in range(8):
        x, y = rnd.uniform(40, 1880), rnd.uniform(80, 640)
        old.append(path(blob(x, y, 26, 18, rnd, 7, 0.3), '#F2E8D6', False, 0.8))
    save(B + 'wall_old.svg', 1920, 690, old, (0, 0), 'the worn wall under the dirt (hidden when the wall is repaired)')
    mud, cracks, stains, web = mud_layer(), crack_layer(), stain_layer(), web_layer()
    save(B + 'wall_mud.svg', 1920, 690, mud, (0, 0), 'mud overlay (transparent)')
    save(B + 'wall_cracks.svg', 1920, 690, cracks, (0, 0), 'cracks overlay (transparent)')
    save(B + 'wall_web.svg', 1920, 690, web, (0, 0), 'cobwebs overlay (transparent)')
    save(B + 'wall_dirty.svg', 1920, 690, stains + mud + cracks, (0, 0), 'dirty overlay: stains, mud and cracks together (transparent)')
    hole = rrpath(WIN_X + 20, WIN_Y + 10, 520, 460, 16, 16, 16, 16)
    save(B + 'wall_paint_mask.svg', 1920, 690, [path('M0,36 L1920,36 L1920,690 L0,690 Z ' + hole, '#FFFFFF', False, evenodd=True)], (0, 0),
         'white = paintable wall area (below the top trim, window cut out)')

# visible wall spots: left of the window, between window and sofa, above the sofa, right side
SPOTS = [(100, 560), (820, 200), (900, 330), (1150, 150), (1420, 260), (1700, 140), (1820, 420), (1000, 120)]

def mud_layer():
    rnd = random.Random(31); b = []
    for (x, y) in [SPOTS[0], SPOTS[2], SPOTS[4], SPOTS[6], (1300, 340)]:
        b.append(path(blob(x, y, rnd.uniform(60, 90), rnd.uniform(40, 60), rnd, 10, 0.3), GRIME, False, 0.6))
        for k in range(5):
            b.append(circle(x + rnd.uniform(-100, 100), y + rnd.uniform(-60, 70), rnd.uniform(5, 12), GRIME, False, 0.5))
        b.append(path(f'M{x-20},{y+30} C{x-24},{y+80} {x-10},{y+100} {x-16},{y+130}', 'none', f'stroke="{GRIME}" stroke-width="10" stroke-linecap="round"', 0.45))
    return b

def crack_layer():
    b = []
    def zz(pts, br=()):
        d = 'M' + ' L'.join(f'{x},{y}' for x, y in pts)
        out = [line(d, INK, 8, 0.85), line(d, '#1E140E', 3, 0.9)]
        for q in br:
            out.append(line('M' + ' L'.join(f'{x},{y}' for x, y in q), INK, 5, 0.8))
        return out
    b += zz([(1100, 60), (1130, 110), (1110, 150), (1170, 200), (1160, 250)], [[(1110, 150), (1070, 180)]])
    b += zz([(1640, 90), (1680, 130), (1660, 170), (1720, 210), (1760, 200)], [[(1660, 170), (1650, 220)]])
    b += zz([(60, 420), (110, 450), (100, 490), (150, 510)])
    return b

def stain_layer():
    rnd = random.Random(41); b = []
    for (x, y, r) in [(1500, 120, 70), (880, 460, 50), (1850, 250, 60), (80, 200, 55)]:
        b.append(circle(x, y, r, GRIME, False, 0.12))
        b.append(path(blob(x, y, r, r * 0.95, rnd, 11, 0.06), 'none', f'stroke="{GRIME}" stroke-width="8"', 0.45))
    return b

def web_layer():
    import math as m
    b = []
    def web(x0, y0, sx, sy, size):
        out = []
        angs = [0, 20, 40, 60, 78, 90]
        for a in angs:
            out.append(line(f'M{x0},{y0} L{f(x0+sx*size*m.cos(m.radians(a)))},{f(y0+sy*size*m.sin(m.radians(a)))}', '#8C8C8C', 2.5, 0.8))
        for r in (0.25, 0.5, 0.75, 0.98):
            pts = [(x0 + sx*size*r*m.cos(m.radians(a)), y0 + sy*size*r*m.sin(m.radians(a))) for a in angs]
            d = f'M{f(pts[0][0])},{f(pts[0][1])}'
            for (xa, ya), (xb, yb) in zip(pts, pts[1:]):
                d += f' Q{f(x0+((xa+xb)/2-x0)*0.9)},{f(y0+((ya+yb)/2-y0)*0.9)} {f(xb)},{f(yb)}'
            out.append(line(d, '#8C8C8C', 2, 0.75))
        return out
    b += web(0, 36, 1, 1, 260) + web(1920, 36, -1, 1, 300) + web(820, 36, -1, 1, 140)
    b.append(line('M1300,36 L1300,180', '#8C8C8C', 2, 0.8))
    b.append(circle(1300, 190, 10, INK, False, 0.7))
    return b

# ---------------- window ----------------
PANES = [(44, 34), (290, 34), (44, 250), (290, 250)]  # local, each 226x196
def frame_shape(color, old=False):
    d = rrpath(20, 10, 520, 460, 16, 16, 16, 16) + ' ' + ' '.join(rrpath(x, y, 226, 196, 6, 6, 6, 6) for x, y in PANES)
    b = [path(d, color, True, evenodd=True),
         rect(2, 462, 556, 34, 12, color, True),
         hl(16, 468, 520, 7, 3.5, 0.4), hl(28, 16, 500, 7, 3.5, 0.35)]
    if old:
        rnd = random.Random(5)
        for k in range(10):
            x, y = rnd.choice([(rnd.uniform(24, 536), rnd.uniform(12, 30)), (rnd.uniform(22, 40), rnd.uniform(30, 460)),
                               (rnd.uniform(520, 538), rnd.uniform(30, 460)), (rnd.uniform(24, 536), rnd.uniform(464, 490))])
            b.append(path(blob(x, y, 12, 7, rnd, 6, 0.3), '#8E7B66', False, 0.7))
    return b

def glass(x, y, cracked=False):
    b = [rect(x, y, 226, 196, 6, SKY, False, 0.35),
         path(f'M{x+30},{y+170} L{x+120},{y+30} L{x+150},{y+30} L{x+60},{y+170} Z', '#FFFFFF', False, 0.45),
         path(f'M{x+150},{y+150} L{x+200},{y+70} L{x+212},{y+70} L{x+162},{y+150} Z', '#FFFFFF', False, 0.4)]
    if cracked:
        cx, cy = x + 140, y + 90
        for dx, dy in [(-110, -60), (70, -80), (80, 90), (-60, 100), (-130, 30)]:
            b.append(inkline(f'M{cx},{cy} L{cx+dx*0.5+8},{cy+dy*0.5-6} L{cx+dx},{cy+dy}', 3, 0.8))
        b.append(path(f'M{cx-30},{cy} A30,30 0 0 1 {cx+30},{cy}', 'none', f'stroke="{INK}" stroke-opacity="0.6" stroke-width="2"'))
    return b

def window_layers():
    # the view outside, behind the glass
    b = [rect(0, 0, 472, 412, 0, SKY, False), circle(380, 80, 40, MUSTARD, False, 0.9),
         g([ellipse(0, 0, 60, 24, '#FFFFFF', False), circle(-20, -14, 24, '#FFFFFF', False), circle(16, -20, 28, '#FFFFFF', False)], 'translate(140,110)'),
         path('M0,300 C120,250 300,280 472,240 L472,412 L0,412 Z', SAGE, False),
         circle(90, 270, 50, SAGED, False), rect(84, 290, 12, 60, 4, WOODD, False)]
    save(B + 'window_view.svg', 472, 412, b, (WIN_X + 44, WIN_Y + 34), 'outside, seen through the panes (draw under the window)')
    br = frame_shape('#B8A994', True) + glass(*PANES[0], True) + glass(*PANES[3], True)
    for x, y in (PANES[1], PANES[2]):
        br.append(rect(x, y, 226, 196, 6, INK, False, 0.25))
        br.append(inkline(f'M{x+6},{y+20} L{x+40},{y+6} M{x+220},{y+180} L{x+186},{y+190}', 3, 0.7))
    save(B + 'window_broken.svg', 560, 500, br, (WIN_X, WIN_Y), 'old frame, two cracked panes, two missing (top right, bottom left)')
    for i, (c, n) in enumerate(FRAME_PAINTS, 1):
        save(B + f'window_frame_{i}.svg', 560, 500, frame_shape(c), (WIN_X, WIN_Y), f'window frame, paint choice {i-1}: {n} {c}')
    save(B + 'window_frame_old.svg', 560, 500, frame_shape('#B8A994', True), (WIN_X, WIN_Y), 'unpainted worn frame')
    gl = []
    for x, y in PANES:
        gl += glass(x - 44, y - 34)
    save(B + 'window_glass.svg', 472, 412, gl, (WIN_X + 44, WIN_Y + 34), 'all four clean panes (the repaired window)')
    pane = glass(4, 4) + [rect(4, 4, 226, 196, 6, 'none', True)]
    save(B + 'window_glass_part.svg', 234, 204, pane, None,
         f'one loose pane to drag into a slot; slots at {WIN_X+PANES[1][0]-4},{WIN_Y+PANES[1][1]-4} and {WIN_X+PANES[2][0]-4},{WIN_Y+PANES[2][1]-4}')
    save(B + 'window_slot.svg', 234, 204, [rect(6, 6, 222, 192, 8, '#FFFFFF', False, 0.25),
                                             rect(6, 6, 222, 192, 8, 'none', f'stroke="#FFFFFF" stroke-width="5" stroke-dasharray="18 12" stroke-linecap="round"', 0.9)],
         None, 'dashed hint of an empty pane slot (same place as the part)')
    # curtain rods
    for i, (c, n) in enumerate([('#A08D77', 'old')] + FRAME_PAINTS, 0):
        name = 'rod_old' if i == 0 else f'rod_{i}'
        save(B + f'{name}.svg', 660, 44, [rect(20, 14, 620, 16, 8, c, True), circle(20, 22, 16, c, True), circle(640, 22, 16, c, True),
                                            hl(30, 17, 600, 4, 2, 0.5)], (WIN_X - 50, WIN_Y - 42), f'curtain rod ({n})')
    # curtains: old torn ones and three styles
    def curtain(col, pat, side, old=False):
        # gathered panel 190x540, hem at the bottom; side 'left' or 'right'
        w, h = 190, 540
        if old:
            d = f'M10,6 L180,6 C186,200 176,400 184,470 L160,500 L140,470 L118,530 L96,480 L70,520 L50,470 L24,512 L8,470 C14,400 4,200 10,6 Z'
        else:
            d = f'M10,6 L180,6 C186,200 176,420 182,520 Q160,534 138,520 Q116,534 94,520 Q72,534 50,520 Q28,534 8,520 C14,420 4,200 10,6 Z'
        b = [path(d, col, True)]
        for x in (52, 96, 140):
            b.append(inkline(f'M{x},16 C{x-6},200 {x+6},380 {x},500', 3, 0.3))
        b += pat
        b.append(hl(22, 24, 10, 440, 5, 0.3))
        if not old:
            tx = 150 if side == 'left' else 40
            b.append(rect(tx - 30, 290, 60, 24, 12, WARM, True))   # tie-back
        else:
            rnd = random.Random(7 if side == 'left' else 8)
            for k in range(5):
                b.append(path(blob(rnd.uniform(40, 150), rnd.uniform(60, 440), 18, 12, rnd, 7, 0.3), GRIME, False, 0.4))
            b.append(path('M110,200 L130,230 L108,260 L126,290', 'none', f'stroke="{INK}" stroke-opacity="0.6" stroke-width="4" stroke-linecap="round"'))
        if side == 'right':
            return [g(b, f'translate({w},0) scale(-1,1)')]
        return b
    lx, rx = WIN_X - 50, WIN_X + 420
    for side, x in (('left', lx), ('right', rx)):
        save(B + f'curtain_old_{side}.svg', 190, 540, curtain('#B7A99A', [], side, True), (x, WIN_Y - 20), f'old torn curtain ({side})')
    styles = []
    dots = [circle(x, y, 9, '#FFFFFF', False, 0.8) for y in range(40, 500, 60) for x in ((40, 100, 160) if (y // 60) % 2 else (70, 130))]
    stripes = [rect(x, 10, 14, 505, 0, '#FFFFFF', False, 0.45) for x in (30, 72, 114, 156)]
    flowers = []
    for y in range(60, 500, 110):
        for x in ((50, 140) if (y // 110) % 2 else (95,)):
            flowers += [circle(x + dx, y + dy, 10, '#FFFFFF', False, 0.85) for dx, dy in ((0, -12), (12, 0), (0, 12), (-12, 0))]
            flowers.append(circle(x, y, 8, CORAL, False))
    cur = [(CORAL, dots, 'coral with white dots'), (SAGE, stripes, 'sage with stripes'), (MUSTARD, flowers, 'mustard with flowers')]
    for i, (c, pat, n) in enumerate(cur, 1):
        for side, x in (('left', lx), ('right', rx)):
            save(B + f'curtain_{i}_{side}.svg', 190, 540, curtain(c, pat, side), (x, WIN_Y - 20), f'curtain style {i-1} ({side}): {n}; grows from the top')
    # wind lines through the broken window
    wl = []
    for k, y in enumerate((60, 140, 220)):
        d = f'M20,{y} C120,{y-40} 220,{y+40} 330,{y} C400,{y-24} 440,{y-10} 470,{y+18}'
        wl.append(line(d, '#FFFFFF', 8, 0.85))
        wl.append(path(f'M470,{y+18} A22,22 0 1 1 500,{y-10}', 'none', 'stroke="#FFFFFF" stroke-width="8" stroke-linecap="round"', 0.85))
    save(B + 'wind_lines.svg', 560, 280, wl, (WIN_X + 480, WIN_Y + 160), 'cold wind blowing in (white swirls)')

# ---------------- sofa ----------------
def sofa(color, torn=False):
    dark = mix(color, INK, 0.25); light = mix(color, '#FFFFFF', 0.3)
    b = [shadow(390, 408, 380, 18),
         rect(96, 360, 34, 44, 8, WOODD, True), rect(650, 360, 34, 44, 8, WOODD, True),
         rect(60, 30, 660, 240, 56, color, True),                # back
         rect(60, 290, 660, 86, 22, dark, True),                 # base
         rect(120, 222, 272, 96, 26, light, True), rect(388, 222, 272, 96, 26, light, True),   # seat cushions
         rect(10, 150, 140, 220, 54, color, True), rect(630, 150, 140, 220, 54, color, True),  # arms
         hl(80, 46, 560, 10, 5, 0.35), hl(26, 168, 10, 150, 5, 0.3), hl(646, 168, 10, 150, 5, 0.3)]
    for x in (240, 390, 540):
        b.append(circle(x, 140, 7, dark, True))
    if torn:
        rnd = random.Random(15)
        for k in range(9):
            b.append(path(blob(rnd.uniform(90, 690), rnd.uniform(60, 340), rnd.uniform(20, 46), rnd.uniform(14, 30), rnd, 8, 0.3), GRIME, False, 0.45))
        b.append(rect(470, 330, 90, 30, 4, mix(color, INK, 0.4), True))   # old patch
        b.append(inkline('M476,336 L554,354 M476,354 L554,336', 2, 0.5))
    return b

def sofa_layers():
    save(B + 'sofa_torn.svg', 780, 430, sofa(OLDSOFA, True), (SOFA_X, SOFA_Y), 'worn sofa base; tears, holes and stuffing go on top')
    for i, (c, n) in enumerate(SOFA_PAINTS, 1):
        save(B + f'sofa_fixed_{i}.svg', 780, 430, sofa(c), (SOFA_X, SOFA_Y), f'repaired sofa, paint choice {i-1}: {n} {c}')
    tear = [path('M6,30 L24,14 L40,28 L60,10 L80,26 L100,8 L120,28 L140,12 L154,30 L140,46 L120,36 L100,52 L80,38 L60,54 L40,40 L24,50 Z', '#5A4336', True),
            ellipse(60, 30, 16, 10, '#FFFFFF', False, 0.9), ellipse(98, 28, 14, 9, '#FFFFFF', False, 0.9)]
    tears = [(150, 80), (430, 100), (230, 246)]
    save(B + 'sofa_tear.svg', 160, 60, tear, None,
         'one torn seam (three on the sofa, at ' + ', '.join(f'{SOFA_X+x},{SOFA_Y+y}' for x, y in tears) + '); closes by scaling to height 0')
    save(B + 'stitch_line.svg', 170, 40, [line('M10,20 L160,20', '#FFFFFF', 6, 0.95, '14 12'), line('M10,20 L160,20', CORAL, 3, 0.9, '14 12')],
         None, 'dashed hint along a seam: draw the stitch over it')
    st = [line('M10,20 L160,20', CORAL, 3, 0.9)]
    for x in range(20, 160, 20):
        st.append(thick(f'M{x-7},{12} L{x+7},{28} M{x+7},12 L{x-7},28', CORAL, 3))
    save(B + 'stitch_done.svg', 170, 40, st, None, 'finished cross-stitch over a seam')
    rnd = random.Random(17)
    stuff = []
    for k in range(6):
        stuff.append(circle(rnd.uniform(30, 90), rnd.uniform(30, 60), rnd.uniform(14, 22), '#FFFFFF', True))
    save(B + 'sofa_stuffing.svg', 120, 90, stuff, None, f'cotton stuffing poking out (on the arms at {SOFA_X+20},{SOFA_Y+230} and {SOFA_X+640},{SOFA_Y+220}); fades away')
    save(B + 'sofa_hole.svg', 110, 80, [path(blob(55, 40, 46, 30, random.Random(3), 9, 0.25), '#4A362A', True)], None,
         'a hole in an arm (sack target), under the stuffing')

def pillow(color, deco):
    b = [path('M20,30 Q100,4 180,30 Q196,80 180,130 Q100,150 20,130 Q4,80 20,30 Z', color, True), hl(40, 30, 110, 8, 4, 0.4)]
    return b + deco

def pillows():
    hearts = [path('M100,100 C60,70 70,44 100,62 C130,44 140,70 100,100 Z', '#FFFFFF', True)]
    stripes = [line(f'M{x},24 L{x},136', '#FFFFFF', 10, 0.6) for x in (60, 100, 140)]
    starp = [poly(star_pts(100, 80, 36, 15), '#FFFFFF', True)]
    for i, (c, d, n) in enumerate([(CORAL, hearts, 'coral with a heart'), (SAGE, stripes, 'sage striped'), (MUSTARD, starp, 'mustard with a star')], 1):
        save(B + f'pillow_{i}.svg', 200, 150, pillow(c, d), (SOFA_X + 150, SOFA_Y + 130), f'pillow choice {i-1}: {n}')

def pets():
    # cat (ginger), dog (wood), bunny (warm white); sitting, about 240x220
    cat = [ellipse(120, 150, 78, 62, '#E9A25F', True),
           path('M190,170 C230,160 230,110 210,96', 'none', f'stroke="{INK}" stroke-opacity="0.85" stroke-width="22" stroke-linecap="round"'),
           path('M190,170 C230,160 230,110 210,96', 'none', 'stroke="#E9A25F" stroke-width="14" stroke-linecap="round"'),
           poly([(72, 64), (80, 14), (112, 48)], '#E9A25F', True), poly([(168, 64), (160, 14), (128, 48)], '#E9A25F', True),
           circle(120, 86, 56, '#E9A25F', True),
           poly([(82, 54), (86, 30), (102, 48)], CORAL, False, 0.7), poly([(158, 54), (154, 30), (138, 48)], CORAL, False, 0.7),
           circle(98, 82, 7, INK, False, 0.9), circle(142, 82, 7, INK, False, 0.9),
           poly([(114, 98), (126, 98), (120, 106)], CORAL, True), inkline('M120,106 Q110,116 102,110 M120,106 Q130,116 138,110', 3),
           inkline('M70,100 L40,94 M70,108 L42,112 M170,100 L200,94 M170,108 L198,112', 2, 0.6),
           inkline('M96,200 L96,176 M144,200 L144,176', 3, 0.5)]
    dog = [ellipse(120, 154, 80, 58, WOOD, True),
           circle(120, 88, 58, WOOD, True),
           path('M66,60 C40,60 34,110 50,130 C64,120 70,96 76,74 Z', WOODD, True), path('M174,60 C200,60 206,110 190,130 C176,120 170,96 164,74 Z', WOODD, True),
           ellipse(120, 112, 30, 22, '#F1D2AE', True), ellipse(120, 100, 11, 8, INK, False, 0.9),
           circle(98, 80, 7, INK, False, 0.9), circle(142, 80, 7, INK, False, 0.9),
           path('M110,122 Q120,134 130,122 L128,136 Q120,142 112,136 Z', CORAL, True),
           rect(86, 138, 68, 12, 6, CORAL, True), circle(120, 154, 8, MUSTARD, True)]
    bun = [ellipse(120, 160, 74, 54, WARM, True),
           rect(82, 6, 30, 90, 15, WARM, True), rect(128, 6, 30, 90, 15, WARM, True),
           rect(90, 16, 14, 64, 7, '#F7C6B8', False), rect(136, 16, 14, 64, 7, '#F7C6B8', False),
           circle(120, 100, 52, WARM, True),
           circle(100, 96, 7, INK, False, 0.9), circle(140, 96, 7, INK, False, 0.9),
           ellipse(120, 112, 7, 5, CORAL, False), inkline('M120,116 L120,124 M120,124 Q112,130 106,126 M120,124 Q128,130 134,126', 3),
           circle(84, 114, 9, CORAL, False, 0.35), circle(156, 114, 9, CORAL, False, 0.35), circle(188, 180, 18, WARM, True)]
    for i, (b, n) in enumerate([(cat, 'ginger cat'), (dog, 'puppy'), (bun, 'bunny')], 1):
        save(B + f'pet_{i}.svg', 240, 220, b, (SOFA_X + 420, SOFA_Y + 60), f'pet choice {i-1}: {n}, sits on the right cushion')

# ---------------- floor ----------------
GAPS = [(960, 180), (0, 240)]   # local to the floor (y from 720), each 400x60
def floor_body(color, old=False):
    rnd = random.Random(51)
    b = [rect(0, 0, 1920, 360, 0, color, False)]
    seam = mix(color, INK, 0.35)
    for r, y in enumerate(range(0, 360, 60)):
        if y: b.append(rect(0, y - 2, 1920, 4, 0, seam, False, 0.7))
        off = (r * 170) % 400
        for x in range(off, 1920, 400):
            b.append(rect(x - 2, y, 4, 60, 0, seam, False, 0.7))
        for k in range(3):
            gx = rnd.uniform(0, 1800)
            b.append(line(f'M{f(gx)},{y+20+k*8} C{f(gx+40)},{y+14+k*8} {f(gx+80)},{y+26+k*8} {f(gx+130)},{y+20+k*8}', mix(color, INK, 0.2), 2, 0.5))
    b.append(rect(0, 0, 1920, 14, 0, '#000000', False, 0.08))
    if old:
        for (x, y) in GAPS:
            b += [rect(x, y, 400, 60, 4, '#3F2E22', False), inkline(f'M{x+10},{y+10} L{x+60},{y+30} L{x+120},{y+12} M{x+300},{y+50} L{x+380},{y+20}', 3, 0.6)]
        for k in range(16):
            b.append(path(blob(rnd.uniform(40, 1880), rnd.uniform(30, 330), rnd.uniform(30, 80), rnd.uniform(14, 30), rnd, 9, 0.3), GRIME, False, round(rnd.uniform(0.4, 0.65), 2)))
        for k in range(12):
            x, y = rnd.uniform(20, 1880), rnd.uniform(20, 340)
            b.append(line(f'M{f(x)},{f(y)} L{f(x+rnd.uniform(30, 90))},{f(y+rnd.uniform(-8, 8))}', INK, 2, 0.35))
    return b

def floor_layers():
    save(B + 'floor_dirty.svg', 1920, 360, floor_body(OLDWOOD, True), (0, 720),
         'old floor: grime, scratches and two broken boards (gaps at ' + ', '.join(f'{x},{720+y}' for x, y in GAPS) + ')')
    rnd = random.Random(61)
    wet = []
    for (x, y, rx, ry) in [(800, 190, 220, 70), (520, 260, 140, 40), (980, 280, 160, 46), (300, 120, 120, 34), (1300, 220, 110, 30)]:
        wet.append(path(blob(x, y, rx, ry, rnd, 11, 0.18), '#6FB7E0', False, 0.45))
        wet.append(ellipse(x - rx * 0.3, y - ry * 0.3, rx * 0.25, ry * 0.15, '#FFFFFF', False, 0.5))
    save(B + 'floor_wet.svg', 1920, 360, wet, (0, 720), 'water leaking from under the lid (translucent pools)')
    for i, (c, n) in enumerate(FLOOR_PAINTS, 1):
        save(B + f'floor_clean_{i}.svg', 1920, 360, floor_body(c), (0, 720), f'clean floor, paint choice {i-1}: {n} {c}')
    board = [rect(2, 2, 396, 56, 6, '#D9A574', True), line('M20,22 C120,14 200,30 380,20', mix('#D9A574', INK, 0.25), 2, 0.6),
             line('M30,40 C140,34 240,46 370,38', mix('#D9A574', INK, 0.25), 2, 0.5), hl(12, 8, 370, 5, 2.5, 0.4)]
    save(B + 'floor_board.svg', 400, 60, board, None, 'new floor board; drop into a gap of floor_dirty.svg')
    save(B + 'floor_board_gap.svg', 400, 60, [rect(0, 0, 400, 60, 4, '#3F2E22', False), rect(4, 4, 392, 52, 4, 'none',
         'stroke="#FFFFFF" stroke-width="4" stroke-dasharray="16 10"', 0.6)], None, 'hint over a gap where a board goes')
    # the lid over the leak, with four screw holes
    lid = [rect(6, 10, 228, 144, 20, STEELD, True), rect(6, 4, 228, 144, 20, STEEL, True),
           inkline('M40,56 L200,56 M40,76 L200,76 M40,96 L200,96', 4, 0.3), hl(24, 12, 180, 7, 3.5, 0.6)]
    for x, y in [(28, 26), (212, 26), (28, 126), (212, 126)]:
        lid.append(circle(x, y, 12, STEELD, True))
    save(B + 'floor_lid.svg', 240, 160, lid, (680, 870), 'metal lid; screws (Props/screw.svg, 48x48) centred at local 28,26 212,26 28,126 212,126')
    hole = [rect(8, 8, 224, 144, 20, '#2E221A', True), rect(20, 66, 200, 30, 10, STEEL, True), rect(104, 58, 30, 46, 6, STEELD, True),
            path(blob(120, 120, 70, 18, random.Random(2), 8, 0.2), '#6FB7E0', False, 0.7)]
    save(B + 'floor_hole.svg', 240, 160, hole, (680, 870), 'the opening under the lid, with the leaking pipe joint')

# tile puzzle: a 3x3 picture cut into tiles; each tile only lines up at rotation 0
def clip(poly_, x0, y0, x1, y1):
    def cl(pts, inside, inter):
        out = []
        for i in range(len(pts)):
            a, b_ = pts[i - 1], pts[i]
            ia, ib = inside(a), inside(b_)
            if ib:
                if not ia: out.append(inter(a, b_))
                out.append(b_)
            elif ia:
                out.append(inter(a, b_))
        return out
    def ix(xc):
        return lambda a, b_: (xc, a[1] + (b_[1] - a[1]) * (xc - a[0]) / (b_[0] - a[0]))
    def iy(yc):
        return lambda a, b_: (a[0] + (b_[0] - a[0]) * (yc - a[1]) / (b_[1] - a[1]), yc)
    p = poly_
    for ins, it in ((lambda q: q[0] >= x0, ix(x0)), (lambda q: q[0] <= x1, ix(x1)), (lambda q: q[1] >= y0, iy(y0)), (lambda q: q[1] <= y1, iy(y1))):
        if not p: break
        p = cl(p, ins, it)
    return p

def R(x0, y0, x1, y1): return [(x0, y0), (x1, y0), (x1, y1), (x0, y1)]

def picture():
    shapes = [(R(0, 0, 540, 300), SKY, False), (R(0, 300, 540, 540), SAGE, False),
              (circle_pts(470, 64, 44), MUSTARD, True), (circle_pts(60, 100, 20), '#FFFFFF', False), (circle_pts(100, 86, 34), '#FFFFFF', False),
              (circle_pts(140, 98, 22), '#FFFFFF', False), (R(60, 96, 140, 120), '#FFFFFF', False),
              (R(62, 300, 82, 410), WOODD, True), (circle_pts(72, 270, 48), SAGED, True),
              (R(150, 210, 390, 420), WARM, True), ([(118, 222), (270, 88), (422, 222)], CORAL, True),
              (R(244, 318, 298, 420), WOOD, True), (R(168, 252, 222, 304), SKY, True), (R(318, 252, 372, 304), SKY, True),
              ([(244, 420), (298, 420), (370, 540), (172, 540)], CREAM, False)]
    rnd = random.Random(71)
    for k in range(12):
        x, y = rnd.choice([(rnd.uniform(20, 150), rnd.uniform(440, 520)), (rnd.uniform(400, 520), rnd.uniform(330, 520))])
        shapes.append((circle_pts(x, y, 10, 16), rnd.choice([CORAL, MUSTARD, '#FFFFFF']), False))
    return shapes

def tiles():
    shapes = picture()
    S, M = 180, 4
    for r in range(3):
        for c in range(3):
            b = [rect(M, M, S - 2 * M, S - 2 * M, 8, CREAM, False)]
            for pts, col, st in shapes:
                q = clip([(x - c * S, y - r * S) for x, y in pts], M, M, S - M, S - M)
                if len(q) >= 3:
                    b.append(path(poly_d(q), col, ol(3) if st else False))
            b.append(rect(M, M, S - 2 * M, S - 2 * M, 8, 'none', True))
            n = r * 3 + c + 1
            save(B + f'floor_tile_{n}.svg', S, S, b, None, f'puzzle tile row {r+1} col {c+1}, drawn at its solved angle (0); grid origin on the board at 20,20')
    save(B + 'floor_tile_glow.svg', 180, 180, [rect(4, 4, 172, 172, 8, '#FFFFFF', False)], None, 'white flash over a matched tile')
    save(B + 'floor_tile_board.svg', 580, 580, [rect(14, 18, 556, 556, 28, '#000000', False, 0.15), rect(6, 6, 556, 556, 28, WOOD, True),
                                                rect(18, 18, 544, 544, 14, WOODD, False, 0.6)],
         None, 'backing board for the 3x3 tiles; tile (row r, col c) goes with its top-left at board (20+180c, 20+180r)')

# ---------------- character ----------------
def character(happy):
    skin = SKIN if happy else SKIN_COLD
    shirt = SAGE if happy else '#9CC3C0'
    pants = SKYD if happy else '#8DB7D6'
    b = [shadow(160, 546, 96, 12),
         rect(116, 380, 38, 150, 18, pants, True), rect(166, 380, 38, 150, 18, pants, True),
         ellipse(132, 534, 30, 14, WOODD, True), ellipse(190, 534, 30, 14, WOODD, True)]
    if happy:
        b += [thick('M114,284 C90,240 70,190 56,130', skin, 26), thick('M206,284 C230,240 250,190 264,130', skin, 26),
              circle(54, 118, 20, skin, True), circle(266, 118, 20, skin, True)]
    b += [rect(100, 260, 120, 150, 46, shirt, True), hl(116, 276, 10, 100, 5, 0.35)]
    if not happy:
        b += [thick('M110,290 C100,350 160,350 200,320', skin, 24), thick('M210,290 C220,350 160,360 122,330', skin, 24)]
    # head
    b += [circle(160, 170, 84, skin, True),
          path('M80,160 C70,90 130,70 160,74 C200,72 252,96 240,160 C220,130 190,118 160,122 C130,118 100,130 80,160 Z', WOODD, True)]
    if happy:
        b += [inkline('M118,172 Q130,156 142,172', 6), inkline('M178,172 Q190,156 202,172', 6),
              path('M112,196 Q160,204 208,196 Q200,250 160,252 Q120,250 112,196 Z', '#7A3B30', True),
              path('M134,234 Q160,222 186,234 Q176,250 160,250 Q144,250 134,234 Z', CORAL, False),
              circle(108, 210, 14, CORAL, False, 0.45), circle(212, 210, 14, CORAL, False, 0.45)]
    else:
        b += [circle(130, 172, 8, INK, False, 0.9), circle(190, 172, 8, INK, False, 0.9),
              inkline('M114,148 L142,156 M206,148 L178,156', 5),
              inkline('M126,222 L136,214 L146,222 L156,214 L166,222 L176,214 L186,222 L196,214', 5),
              circle(112, 206, 12, SKYD, False, 0.5), circle(208, 206, 12, SKYD, False, 0.5)]
        for sx in (-1, 1):
            x0 = 160 + sx * 118
            b += [inkline(f'M{x0},{140} L{x0+sx*22},{128}', 5), inkline(f'M{x0+sx*6},{176} L{x0+sx*30},{176}', 5),
                  inkline(f'M{x0},{212} L{x0+sx*22},{224}', 5), inkline(f'M{x0-sx*4},{320} L{x0+sx*18},{316}', 4), inkline(f'M{x0-sx*6},{350} L{x0+sx*16},{356}', 4)]
    return b

def char_layers():
    save(B + 'character_shivering.svg', 320, 560, character(False), (1590, 500), 'cold: blue tint, arms hugging, chattering teeth, shiver lines')
    save(B + 'character_happy.svg', 320, 560, character(True), (1590, 500), 'happy: wide smile, arms raised')
    sl = []
    for sx, x0 in ((-1, 40), (1, 320)):
        sl += [line(f'M{x0},60 L{x0+sx*26},46', SKYD, 6), line(f'M{x0+sx*6},100 L{x0+sx*34},100', SKYD, 6), line(f'M{x0},140 L{x0+sx*26},154', SKYD, 6)]
    save(B + 'shiver_lines.svg', 360, 200, sl, (1570, 560), 'little cold lines beside the character (shown with the shivering state)')

# ---------------- small items ----------------
def items():
    def book(x, y, w, h, c, rot=0):
        return g([rect(-w/2, -h/2, w, h, 6, c, True), rect(-w/2 + 8, -h/2, 8, h, 0, '#FFFFFF', False, 0.5)], f'translate({x},{y}) rotate({rot})')
    messy = [shadow(150, 112, 130, 10), book(80, 80, 120, 34, CORAL, -18), book(190, 86, 110, 30, SKY, 24), book(140, 96, 130, 28, SAGE, 4),
             g([path('M-50,0 Q0,-20 50,0 L50,30 Q0,10 -50,30 Z', WARM, True), inkline('M0,-10 L0,20', 3, 0.6)], 'translate(230,40) rotate(-10)')]
    tidy = [shadow(100, 142, 90, 10), book(100, 122, 160, 30, CORAL), book(100, 94, 150, 28, SKY), book(100, 68, 164, 28, SAGE), book(100, 42, 140, 26, MUSTARD)]
    save(B + 'item_books_messy.svg', 300, 130, messy, (380, 930), 'scattered books')
    save(B + 'item_books_tidy.svg', 200, 160, tidy, (430, 905), 'books stacked neatly')
    shirt = [shadow(140, 100, 120, 9), path('M40,60 C60,30 100,40 120,30 C150,50 190,20 230,50 C240,80 200,90 180,96 C140,90 100,100 60,96 C40,90 30,76 40,60 Z', SKY, True),
             inkline('M80,60 Q110,74 140,56 M160,60 Q180,74 210,62', 3, 0.5),
             g([path('M0,0 L20,0 L22,36 L40,44 L36,56 L8,50 Z', CORAL, True)], 'translate(20,34) rotate(-20)')]
    fold = [shadow(100, 100, 90, 9), rect(20, 60, 160, 34, 10, SKY, True), rect(28, 30, 144, 34, 10, CORAL, True), rect(36, 4, 128, 30, 10, SAGE, True),
            inkline('M100,60 L100,94', 3, 0.4)]
    save(B + 'item_clothes_messy.svg', 280, 110, shirt, (960, 960), 'crumpled clothes on the floor')
    save(B + 'item_clothes_tidy.svg', 200, 110, fold, (1000, 960), 'clothes folded in a pile')
    table = [shadow(100, 222, 90, 10), rect(20, 40, 160, 24, 8, WOOD, True), rect(34, 60, 132, 80, 6, WOOD, True),
             rect(44, 70, 112, 60, 6, WOODD, False, 0.3), circle(100, 100, 7, MUSTARD, True),
             rect(40, 136, 18, 84, 6, WOODD, True), rect(142, 136, 18, 84, 6, WOODD, True), hl(30, 45, 140, 6, 3, 0.4)]
    save(B + 'side_table.svg', 200, 230, table, (0, 560), 'bedside table in the left corner (lamp sits on its top at y 600)')
    fallen = [g([rect(-6, -70, 12, 110, 6, STEELD, True), path('M-50,-120 L50,-120 L70,-60 L-70,-60 Z', MUSTARD, True), ellipse(0, 44, 46, 12, CORAL, True)],
                'translate(70,92) rotate(80)')]
    upright = [rect(69, 120, 12, 100, 6, STEELD, True), ellipse(75, 216, 50, 12, CORAL, True),
               path('M30,30 L120,30 L140,120 L10,120 Z', MUSTARD, True), hl(40, 40, 10, 70, 5, 0.45),
               circle(75, 150, 60, MUSTARD, False, 0.0)]
    save(B + 'item_lamp_fallen.svg', 260, 170, fallen, (0, 452), 'lamp knocked over on the table')
    save(B + 'item_lamp_upright.svg', 150, 230, upright, (25, 378), 'lamp standing on the table')
    def plant(fresh):
        leaf = SAGED if fresh else '#A89A5E'
        b = [shadow(85, 222, 60, 8)]
        if fresh:
            for ang in (-50, -20, 10, 40, -70, 65):
                b.append(g([path('M0,0 C-20,-40 -10,-80 0,-100 C10,-80 20,-40 0,0 Z', leaf, True), inkline('M0,-10 L0,-80', 2, 0.4)], f'translate(85,130) rotate({ang})'))
        else:
            for ang, bend in ((-60, 40), (-20, 60), (30, 70), (70, 50)):
                b.append(g([path(f'M0,0 C-6,-50 {bend*0.4},-70 {bend},-50 C{bend*0.5},-60 6,-40 0,0 Z', leaf, True)], f'translate(85,130) rotate({ang})'))
            b.append(ellipse(40, 212, 12, 5, '#A89A5E', True)); b.append(ellipse(130, 214, 10, 4, '#A89A5E', True))
        b += [path('M40,126 L130,126 L118,214 L52,214 Z', CORAL, True), rect(32, 118, 106, 22, 8, CORALD, True), hl(54, 146, 8, 54, 4, 0.4)]
        return b
    save(B + 'item_plant_wilted.svg', 170, 230, plant(False), (1380, 840), 'drooping plant')
    save(B + 'item_plant_fresh.svg', 170, 230, plant(True), (1380, 840), 'fresh plant')

def main():
    room_bg(); wall_layers(); window_layers(); sofa_layers(); pillows(); pets(); floor_layers(); tiles(); char_layers(); items()
