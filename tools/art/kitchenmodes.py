import sys, lib
from lib import *
# The kitchen clean-up level's close-ups (Art/KitchenModes/CloseUp): the backdrops the six cleaning modes stand
# in, and the pieces they work on, drawn at their size on the 1920x1080 screen (sprites at scale 1) in the rooms'
# style: outlined objects with a darker side and a light stripe, grime as irregular blobs, rust as speckles.
# Writes on its own and prints its manifest lines: python3 kitchenmodes.py ../../src/Tidyvale.Content/Art
C = 'KitchenModes/CloseUp/'
RUST, RUSTD, RUSTL = '#B5652E', '#7E3F1C', '#D98A4E'
TILE, GROUT = '#FFF8EE', '#E3D3B4'
CAB, CABD = '#8DB48E', '#6F9771'
TOP, TOPD = '#DDA878', '#B9835A'
STEELDD = '#7D8A94'


def mix(c1, c2, t):
    a = [int(c1[i:i+2], 16) for i in (1, 3, 5)]; b = [int(c2[i:i+2], 16) for i in (1, 3, 5)]
    return '#' + ''.join(f'{round(x + (y - x) * t):02X}' for x, y in zip(a, b))


def grime(rnd, n, box, r, op=(0.4, 0.7), colour=GRIME):
    x0, y0, x1, y1 = box
    return [path(blob(rnd.uniform(x0, x1), rnd.uniform(y0, y1), rnd.uniform(*r), rnd.uniform(*r) * 0.62, rnd, 9, 0.34), colour, False, rnd.uniform(*op)) for _ in range(n)]


def speckles(rnd, n, box, r=(3, 8)):
    x0, y0, x1, y1 = box
    return [circle(rnd.uniform(x0, x1), rnd.uniform(y0, y1), rnd.uniform(*r), rnd.choice([RUST, RUSTD, RUSTL]), False, rnd.uniform(0.6, 0.9)) for _ in range(n)]


def wall(top, bottom):
    """The kitchen's back wall: a warm plaster band with a soft stripe pattern above a tiled backsplash."""
    b = [rect(0, 0, 1920, bottom, 0, CREAM, False)]
    for x in range(0, 1920, 96):
        b.append(rect(x, 0, 48, top, 0, '#FFFFFF', False, 0.16))
    b += [rect(0, top - 10, 1920, 10, 0, CREAMD, False), rect(0, top, 1920, bottom - top, 0, GROUT, False)]
    for row, y in enumerate(range(top, bottom, 72)):
        for x in range((row % 2) * -48, 1920, 96):
            b.append(rect(x + 3, y + 3, 90, min(72, bottom - y) - 6, 8, TILE, False))
            b.append(rect(x + 12, y + 10, 44, 6, 3, '#FFFFFF', False, 0.55))
    return b


def counter_backdrop():
    """The counter seen from a little above: the worktop's surface runs from the tiles to its front edge, the
    cabinets' fronts below it; the sink is let into the worktop."""
    b = wall(280, 560)
    # a window high on the left, its sill on the tiles' top edge
    b += [rect(150, 40, 420, 230, 14, WARM, False), rect(170, 60, 380, 200, 6, SKY, False),
          rect(355, 60, 10, 200, 0, WARM, False), rect(170, 155, 380, 10, 0, WARM, False),
          path('M190,240 L300,90 L330,90 L220,240 Z', '#FFFFFF', False, 0.35), rect(130, 262, 460, 20, 6, WOOD, False)]
    # a shelf with jars on the right, above the tools' tray
    b += [rect(1380, 300, 420, 18, 4, WOODD, False)]
    for x, h, c in ((1410, 70, CORAL), (1480, 90, MUSTARD), (1560, 60, SAGE), (1640, 80, SKY), (1720, 64, CORAL)):
        b += [rect(x, 300 - h, 56, h, 12, c, False, 0.9), rect(x + 4, 300 - h - 12, 48, 16, 6, WOODD, False),
              rect(x + 10, 300 - h + 12, 10, h - 26, 5, '#FFFFFF', False, 0.35)]
    # the worktop's surface, lighter towards the front; its front edge; the cabinets below
    b += [rect(0, 556, 1920, 12, 0, '#000000', False, 0.12), rect(0, 560, 1920, 380, 0, TOP, False),
          rect(0, 560, 1920, 120, 0, TOPD, False, 0.35), rect(0, 900, 1920, 40, 0, '#FFFFFF', False, 0.18),
          rect(0, 940, 1920, 34, 0, TOPD, False), rect(0, 940, 1920, 8, 0, '#FFFFFF', False, 0.3),
          rect(0, 974, 1920, 106, 0, CAB, False), rect(0, 974, 1920, 10, 0, '#000000', False, 0.12)]
    for x in range(20, 1920, 380):
        b += [rect(x, 994, 350, 100, 14, CABD, False), rect(x + 14, 1008, 322, 90, 10, CAB, False), circle(x + 175, 1030, 11, MUSTARD, False)]
    save(C + 'counter.svg', 1920, 1080, b, (0, 0), 'close-up backdrop: wall to 280, tiles 280..560, the worktop seen from above 560..940, its edge 940..974, cabinets below')


def floor_backdrop():
    b = wall(330, 700)
    b += [rect(1280, 80, 400, 230, 14, WARM, False), rect(1300, 100, 360, 200, 6, SKY, False),
          rect(1475, 100, 10, 200, 0, WARM, False), rect(1300, 195, 360, 10, 0, WARM, False),
          path('M1320,280 L1420,130 L1450,130 L1350,280 Z', '#FFFFFF', False, 0.35), rect(1260, 300, 440, 20, 6, WOOD, False)]
    b += [rect(0, 700, 1920, 24, 0, WOODD, False), rect(0, 700, 1920, 6, 0, '#FFFFFF', False, 0.2), rect(0, 724, 1920, 356, 0, WOODD, False)]
    # long boards running across, narrower towards the wall, a shade darker at the back
    y, row = 724, 0
    while y < 1080:
        hgt = 34 + row * 6
        for x in range(-((row * 211) % 560), 1920, 560):
            b.append(rect(x + 2, y + 2, 556, hgt - 3, 6, WOOD, False))
            b.append(line(f'M{x + 40},{y + hgt * 0.55:.0f} L{x + 300},{y + hgt * 0.5:.0f}', WOODD, 2, 0.25))
            b.append(rect(x + 20, y + 6, 180, 4, 2, '#FFFFFF', False, 0.16))
        y += hgt
        row += 1
    b.append(rect(0, 724, 1920, 90, 0, '#000000', False, 0.08))
    save(C + 'floor.svg', 1920, 1080, b, (0, 0), 'close-up backdrop: wall to 330, tiles 330..700, skirting 700..724, boards from 724')


def hob_backdrop():
    """The stove's top seen from above: white enamel with its neighbouring burners cut by the picture's edges."""
    b = [rect(0, 0, 1920, 1080, 0, '#E9E4DA', False)]
    for i in range(0, 1920, 160):
        b.append(rect(i, 0, 80, 1080, 0, '#FFFFFF', False, 0.12))
    for cx, cy in ((1840, 60), (1830, 1020), (80, 1030)):
        b += [circle(cx, cy, 230, STEELD, False), circle(cx, cy, 200, '#55595E', False), circle(cx, cy, 90, '#3F4347', False)]
        for a in range(0, 360, 90):
            r = math.radians(a + 45)
            b.append(line(f'M{cx + math.cos(r) * 90:.0f},{cy + math.sin(r) * 90:.0f} L{cx + math.cos(r) * 215:.0f},{cy + math.sin(r) * 215:.0f}', '#2E3135', 26))
    b += [rect(0, 0, 1920, 70, 0, '#CFC8BB', False), rect(0, 70, 1920, 8, 0, '#B9B1A3', False)]
    save(C + 'hob.svg', 1920, 1080, b, (0, 0), 'close-up backdrop for the burner: the stove top from above, neighbouring burners at the edges')


# ---------------------------------------------------------------- the sink
SINK_W, SINK_H = 1040, 330   # the sink let into the worktop, seen from a little above


def basin(body, inner, floor, dirty, rnd):
    """The rim round the opening, the bowl's back wall in shade, its floor with the drain."""
    w, h = SINK_W, SINK_H
    b = [path(rrpath(4, 4, w - 8, h - 8, 48, 48, 48, 48), body)]                          # the rim
    b.append(rect(40, 14, w * 0.35, 10, 5, '#FFFFFF', False, 0.55))
    b.append(path(rrpath(44, 36, w - 88, h - 72, 34, 34, 34, 34), inner))                 # the opening
    b.append(path(f'M{w - 46},{h - 70} L{w - 46},140 Q{w - 46},120 {w - 70},120 L70,120 Q46,120 46,140 L46,{h - 70} Q46,{h - 38} 78,{h - 38} L{w - 78},{h - 38} Q{w - 46},{h - 38} {w - 46},{h - 70} Z', floor, False))
    b.append(path(f'M80,40 L{w - 80},40 L{w - 60},118 L60,118 Z', '#000000', False, 0.08))
    b.append(ellipse(w / 2, h - 100, 46, 20, '#4A4F55', True))                           # the drain
    for dx in (-20, 0, 20):
        b.append(line(f'M{w / 2 + dx:.0f},{h - 112} L{w / 2 + dx:.0f},{h - 88}', '#2E3135', 4))
    b.append(rect(70, 140, 14, h - 200, 7, '#FFFFFF', False, 0.35))
    if dirty:
        # grime gathers where water stands: over the bowl's floor, thickest round the drain, and in streaks down its back
        b += grime(rnd, 10, (120, 150, w - 120, h - 60), (40, 85), (0.45, 0.7))
        b += grime(rnd, 5, (w / 2 - 150, h - 150, w / 2 + 150, h - 60), (30, 60), (0.55, 0.75))
        for k in range(8):
            x = rnd.uniform(120, w - 120)
            b.append(line(f'M{x:.0f},44 C{x - 8:.0f},70 {x + 10:.0f},96 {x:.0f},{rnd.uniform(110, 150):.0f}', GRIME, rnd.uniform(6, 12), 0.35))
    return b


def sink_rust(rnd):
    # rust where the rim stays wet: along its back by the tap, down its sides, and round the drain
    w, h = SINK_W, SINK_H
    return (speckles(rnd, 46, (24, 8, w - 24, 34), (3, 7)) + speckles(rnd, 20, (10, 30, 40, h - 30), (3, 6))
            + speckles(rnd, 20, (w - 40, 30, w - 10, h - 30), (3, 6)) + speckles(rnd, 18, (w / 2 - 90, h - 130, w / 2 + 90, h - 70), (3, 6)))


def sink():
    rnd = random.Random(41)
    save(C + 'sink_old.svg', SINK_W, SINK_H, basin(STEEL, STEELDD, STEELD, True, rnd), None,
         'the old sink let into the worktop: rim, the bowl s shaded back wall to 120, its floor with the drain at (520,230); grime round the drain')
    save(C + 'sink_rust.svg', SINK_W, SINK_H, sink_rust(rnd), None, 'rust speckles over the old sink, on its footprint')
    save(C + 'sink_new_1.svg', SINK_W, SINK_H, basin(WARM, '#C9D3DA', '#E6ECEF', False, rnd), None, 'new sink, choice 1: white ceramic, on the old one s footprint')
    save(C + 'sink_new_2.svg', SINK_W, SINK_H, basin('#A9CDB0', SAGED, '#C9E0CD', False, rnd), None, 'new sink, choice 2: sage enamel')


TAP_W, TAP_H = 340, 360


def tap_body(colour, shade):
    """A faucet stands on its base on the worktop behind the bowl: the pipe rises out of the base, bends forward
    into the spout, and the valve's handle sits on the pipe's bend."""
    b = [ellipse(140, 348, 110, 10, '#000000', False, 0.15)]
    b.append(path(rrpath(40, 306, 200, 44, 14, 14, 6, 6), shade))                         # base plate
    b.append(rect(54, 310, 110, 8, 4, '#FFFFFF', False, 0.4))
    b.append(thick('M140,308 L140,170 Q140,104 206,104 L276,104 L276,138', colour, 40))   # pipe and spout
    b.append(rect(262, 138, 28, 24, 6, shade))                                            # the spout's mouth
    b.append(line('M127,298 L127,176 Q127,118 190,116', '#FFFFFF', 7, 0.45))
    b.append(rect(102, 36, 76, 60, 18, CORAL))                                            # the valve's handle
    b.append(rect(116, 46, 38, 10, 5, '#FFFFFF', False, 0.5))
    b.append(rect(128, 92, 24, 18, 4, shade))
    return b


def tap():
    save(C + 'tap.svg', TAP_W, TAP_H, tap_body(STEEL, STEELD), None, 'the sink tap: its base on the worktop at y 306..350, pipe up x 140, spout mouth at (276,162), handle at (140,66)')
    rnd = random.Random(43)
    b = []
    for (x0, y0, x1, y1, n) in ((122, 170, 158, 300, 20), (160, 90, 270, 118, 12), (56, 310, 224, 346, 14), (264, 138, 288, 160, 4)):
        b += speckles(rnd, n, (x0, y0, x1, y1), (3, 8))
    b += [path(blob(140, 250, 16, 34, rnd, 8, 0.3), RUST, False, 0.5), path(blob(220, 106, 26, 10, rnd, 8, 0.3), RUST, False, 0.45)]
    save(C + 'tap_rust.svg', TAP_W, TAP_H, b, None, 'rust over the tap, on the same footprint as tap.svg')


# ---------------------------------------------------------------- the dining set
TABLE_W, TABLE_H = 1000, 470
BENCH_W, BENCH_H = 860, 230


def table(dirty, rnd, w=TABLE_W, h=TABLE_H):
    """The table seen from a little above: its top's surface, its front edge, four legs (the back two shorter and in
    shade), a soft shadow on the floor."""
    b = [shadow(w / 2, h - 14, w / 2 - 30, 14)]
    for x, top, c in ((110, 120, WOODD), (w - 140, 120, WOODD)):                     # back legs, in shade
        b.append(rect(x, top, 30, h - 90 - top, 8, c))
    for x in (50, w - 100):                                                         # front legs
        b.append(rect(x, 120, 50, h - 150, 10, WOOD))
        b.append(rect(x + 8, 130, 10, h - 180, 5, '#FFFFFF', False, 0.3))
    b.append(path(rrpath(6, 6, w - 12, 100, 18, 18, 8, 8), WOODL))                    # the top's surface
    b.append(rect(30, 16, w * 0.45, 10, 5, '#FFFFFF', False, 0.5))
    for y in (40, 72):
        b.append(line(f'M40,{y} L{w - 40},{y}', WOOD, 3, 0.5))
    b.append(path(rrpath(6, 96, w - 12, 34, 4, 4, 12, 12), WOOD))                     # its front edge
    b.append(rect(16, 122, w - 32, 6, 3, '#000000', False, 0.15))
    if dirty:
        # spilt food and grime where plates stood, splashes down the front, muck round the legs' feet
        b += grime(rnd, 9, (80, 20, w - 80, 90), (30, 70), (0.5, 0.75))
        b += grime(rnd, 4, (60, 100, w - 60, 128), (20, 40), (0.4, 0.6))
        for k in range(6):
            x = rnd.uniform(60, w - 60)
            b.append(ellipse(x, rnd.uniform(30, 80), rnd.uniform(18, 30), rnd.uniform(8, 12), 'none', f'stroke="{GRIME}" stroke-width="5"', 0.5))
        for x in (75, w - 75):
            b += grime(rnd, 2, (x - 40, h - 60, x + 40, h - 34), (20, 34), (0.5, 0.7))
    return b


def bench(dirty, rnd, w=BENCH_W, h=BENCH_H):
    b = [shadow(w / 2, h - 12, w / 2 - 30, 12)]
    for x in (60, w - 110):
        b.append(rect(x, 60, 50, h - 80, 10, WOOD))
        b.append(rect(x + 8, 70, 10, h - 110, 5, '#FFFFFF', False, 0.3))
    b.append(path(rrpath(6, 20, w - 12, 44, 12, 12, 6, 6), WOODL))                    # the seat
    b.append(path(rrpath(6, 58, w - 12, 20, 3, 3, 10, 10), WOOD))
    b.append(rect(24, 28, w * 0.4, 8, 4, '#FFFFFF', False, 0.45))
    if dirty:
        b += grime(rnd, 6, (60, 26, w - 60, 60), (24, 50), (0.5, 0.75))
        for x in (85, w - 85):
            b += grime(rnd, 2, (x - 40, h - 50, x + 40, h - 26), (18, 30), (0.5, 0.7))
    return b


def set_foam(rnd):
    """Foam the brush spreads over the whole set: lumpy suds over the table's top and along the bench's seat."""
    b = []
    for (x0, y0, x1, y1, n) in ((20, 20, 1020, 170, 70), (90, 300, 950, 400, 40)):
        for _ in range(n):
            x, y, r = rnd.uniform(x0, x1), rnd.uniform(y0, y1), rnd.uniform(18, 46)
            b.append(circle(x, y, r, '#FFFFFF', f'stroke="{SKYD}" stroke-opacity="0.6" stroke-width="3"', 0.95))
            b.append(circle(x - r * 0.35, y - r * 0.35, r * 0.22, '#FFFFFF', False))
    return b


def dining():
    rnd = random.Random(53)
    save(C + 'table.svg', TABLE_W, TABLE_H, table(False, rnd), None, 'the table close up: its top 6..130 (surface to 96, then its front edge), legs to 440, shadow at 456')
    save(C + 'table_dirty.svg', TABLE_W, TABLE_H, table(True, rnd), None, 'the table as the mode finds it: spilt food, grime and rings on the top, muck round the feet')
    save(C + 'bench.svg', BENCH_W, BENCH_H, bench(False, rnd), None, 'the bench in front of the table: its seat 20..78, legs to 210')
    save(C + 'bench_dirty.svg', BENCH_W, BENCH_H, bench(True, rnd), None, 'the bench as the mode finds it')
    save(C + 'set_foam.svg', 1040, 420, set_foam(rnd), None, 'suds over the whole set: the table top 20..170, the bench seat 300..400')


# ---------------------------------------------------------------- the stove
STOVE_W, STOVE_H = 680, 640
KNOBS = (140, 260, 420, 540)   # along the control panel at y 110; the mode's sockets stand where three are missing


def stove(body, side, dirty, rnd):
    """The stove seen from the front: its body with a darker side, the control panel with one knob left (the mode's
    sockets take the other three), the door's handle and the window's dark frame (the glass is a piece of its own)."""
    w, h = STOVE_W, STOVE_H
    b = [shadow(w / 2, h - 10, w / 2 - 24, 12)]
    b.append(path(rrpath(20, 40, w - 40, h - 60, 28, 28, 18, 18), body))
    b.append(rect(w - 70, 52, 36, h - 90, 12, side, False, 0.6))
    b.append(rect(40, 52, 220, 14, 7, '#FFFFFF', False, 0.5))
    b.append(path(rrpath(40, 64, w - 80, 94, 16, 16, 16, 16), side))                       # control panel
    for i, x in enumerate(KNOBS):
        b.append(circle(x, 110, 30, '#4A4F55', True) if i != 2 else circle(x, 110, 32, '#2E3135', True))
        if i == 2:
            b += [rect(x - 6, 84, 12, 30, 6, STEELL, False), circle(x, 110, 10, STEELD, False)]
    b.append(path(rrpath(170, 178, 340, 30, 15, 15, 15, 15), STEELL))                       # door handle
    b.append(rect(190, 184, 120, 6, 3, '#FFFFFF', False, 0.6))
    b.append(path(rrpath(70, 222, 540, 348, 24, 24, 24, 24), '#3B2A20'))                    # the window's frame
    b.append(rect(90, 242, 500, 308, 14, '#4A4F55', False))
    if dirty:
        # splashes and burnt grease over the panel and round the door, speckles of rust along the edges and feet
        b += grime(rnd, 6, (60, 70, w - 90, 160), (24, 46), (0.45, 0.65))
        b += grime(rnd, 5, (40, 200, w - 50, 240), (20, 40), (0.45, 0.6))
        b += grime(rnd, 6, (40, 560, w - 50, 610), (24, 50), (0.5, 0.7))
        for k in range(5):
            x = rnd.uniform(60, w - 80)
            b.append(line(f'M{x:.0f},160 C{x - 6:.0f},180 {x + 8:.0f},200 {x:.0f},{rnd.uniform(212, 230):.0f}', GRIME, rnd.uniform(6, 10), 0.4))
        b += speckles(rnd, 30, (24, 44, 50, h - 30)) + speckles(rnd, 30, (w - 50, 44, w - 24, h - 30)) + speckles(rnd, 40, (30, h - 60, w - 30, h - 22))
    return b


def new_stove(body, side):
    b = stove(body, side, False, None)
    for i, x in enumerate(KNOBS):
        if i != 2:
            b += [circle(x, 110, 32, '#2E3135', True), rect(x - 6, 84, 12, 30, 6, STEELL, False), circle(x, 110, 10, STEELD, False)]
    b += [rect(90, 242, 500, 308, 14, '#6F8FA0', False), path('M140,520 L300,270 L350,270 L190,520 Z', '#FFFFFF', False, 0.3),
          path('M330,520 L450,330 L480,330 L360,520 Z', '#FFFFFF', False, 0.25)]
    return b


def stoves():
    rnd = random.Random(67)
    save(C + 'stove_old.svg', STOVE_W, STOVE_H, stove(STEEL, STEELD, True, rnd), None,
         'the old stove close up: panel 64..158 (knobs at x 140, 260, 420, 540 on y 110; only the third left), handle 178..208, window frame 222..570')
    save(C + 'stove_clean.svg', STOVE_W, STOVE_H, stove(WARM, CREAMD, False, rnd), None, 'the same stove cleaned: warm white enamel')
    save(C + 'stove_new_1.svg', STOVE_W, STOVE_H, new_stove(CORAL, CORALD), None, 'new stove, choice 1: coral, every knob and its glass')
    save(C + 'stove_new_2.svg', STOVE_W, STOVE_H, new_stove(SAGE, SAGED), None, 'new stove, choice 2: sage')


# ---------------------------------------------------------------- the wall mode (Art/KitchenModes/BG)
B = 'KitchenModes/BG/'
# The grease the soap foams up, in world units from the picture's middle (100 px each, y up): splashed up from the
# hob below, thickest low and in the middle. The scene's foam spots stand on the same places.
GREASE = [(-3.1, -0.4), (-1.9, -1.3), (-0.6, -0.2), (0.7, -1.1), (1.9, -0.3), (-2.6, -2.3), (-1.1, -2.6), (0.3, -2.2),
          (1.6, -2.5), (2.9, -1.6), (-4.3, -1.5), (-3.8, 0.9), (3.3, 0.6), (-0.2, 1.2), (4.3, -2.7)]


def px(p):
    return 960 + p[0] * 100, 540 - p[1] * 100


def bg_wall(dirty):
    rnd = random.Random(59)
    tile, grout = ('#E9DCC0', '#B8A27E') if dirty else (TILE, '#D9CBB0')
    b = [rect(0, 0, 1920, 1080, 0, grout, False)]
    for row, y in enumerate(range(6, 920, 120)):
        for x in range(6, 1920, 140):
            c = mix(tile, GRIME, rnd.uniform(0.05, 0.18)) if dirty else tile
            b.append(rect(x, y, 128, min(108, 914 - y), 10, c, False))
            b.append(rect(x + 12, y + 10, 60, 7, 3, '#FFFFFF', False, 0.25 if dirty else 0.5))
    b += [rect(0, 920, 1920, 24, 6, WOODD, False), rect(0, 930, 1920, 150, 0, WOOD, False), rect(0, 944, 1920, 8, 0, '#FFFFFF', False, 0.2)]
    if dirty:
        # old streaks down from the ceiling, grease splashed up from the hob, its drips running down
        for k in range(16):
            x = rnd.uniform(40, 1880)
            b.append(line(f'M{x:.0f},0 C{x - 10:.0f},80 {x + 12:.0f},160 {x:.0f},{rnd.uniform(180, 420):.0f}', GRIME, rnd.uniform(8, 16), 0.22))
        for g in GREASE:
            x, y = px(g)
            b.append(path(blob(x, y, rnd.uniform(60, 85), rnd.uniform(40, 55), rnd, 9, 0.3), GRIME, False, rnd.uniform(0.45, 0.62)))
            for _ in range(4):
                b.append(circle(x + rnd.uniform(-110, 110), y + rnd.uniform(-80, 60), rnd.uniform(5, 14), GRIME, False, 0.5))
            b.append(line(f'M{x + rnd.uniform(-30, 30):.0f},{y + 30:.0f} L{x + rnd.uniform(-34, 34):.0f},{y + rnd.uniform(80, 130):.0f}', GRIME, 8, 0.4))
        b += grime(rnd, 10, (300, 640, 1620, 900), (40, 90), (0.25, 0.4))
        b.append(path('M300,80 L340,150 L310,200 L360,280', 'none', f'stroke="{INK}" stroke-width="6"', 0.7))
    save(B + ('wall_dirty.svg' if dirty else 'wall_clean.svg'), 1920, 1080, b, (0, 0),
         'the wall mode: tiles to 920, worktop below' + ('; grease splashed up from the hob, where the soap foams, streaks and a crack' if dirty else ', clean'))


# ---------------------------------------------------------------- the hub: the whole kitchen from afar (Art/KitchenHub)
H = 'KitchenHub/'


def scaled(body, tf, sw):
    """Pieces of a close-up drawn smaller in the hub, their outlines kept as thick as the rooms' at that size."""
    return g([x.replace('stroke-width="4"', f'stroke-width="{sw}"') for x in body], tf)


def hub_room():
    b = [rect(0, 0, 1920, 760, 0, CREAM, False)]
    for x in range(0, 1920, 96):
        b.append(rect(x, 0, 48, 760, 0, '#FFFFFF', False, 0.16))
    # the window with its sill
    b += [rect(560, 110, 420, 290, 10, WARM, False), rect(580, 130, 380, 250, 0, SKY, False),
          rect(765, 130, 10, 250, 0, WARM, False), rect(580, 250, 380, 10, 0, WARM, False),
          path('M600,360 L720,160 L760,160 L640,360 Z', '#FFFFFF', False, 0.3), rect(540, 395, 460, 22, 6, WOOD, False)]
    # the counter: worktop, cabinets with their doors, the plinth
    b += [rect(70, 536, 800, 10, 0, '#000000', False, 0.12), rect(70, 540, 800, 30, 6, TOP, False), rect(70, 540, 800, 8, 0, '#FFFFFF', False, 0.3),
          rect(80, 570, 780, 190, 0, CAB, False), rect(80, 740, 780, 20, 0, CABD, False)]
    for x in range(96, 860, 192):
        b += [rect(x, 586, 176, 146, 10, CABD, False), rect(x + 10, 596, 156, 126, 8, CAB, False), circle(x + 88, 612, 7, MUSTARD, False)]
    # the boards, as in the close-ups
    b += [rect(0, 744, 1920, 16, 0, WOODD, False), rect(0, 760, 1920, 320, 0, WOODD, False)]
    y, row = 760, 0
    while y < 1080:
        hgt = 40 + row * 8
        for x in range(-((row * 211) % 560), 1920, 560):
            b.append(rect(x + 2, y + 2, 556, hgt - 3, 6, WOOD, False))
            b.append(rect(x + 20, y + 6, 180, 4, 2, '#FFFFFF', False, 0.16))
        y += hgt
        row += 1
    save(H + 'kitchen_room.svg', 1920, 1080, b, (0, 0), 'the kitchen hub: wall to 760, window 560..980 x 110..400, worktop 70..870 at 540, cabinets below, boards from 760')


def hub_grime():
    rnd = random.Random(71)
    b = []
    # soot risen from the stove (at 920..1260) up the wall, grease run down beside it
    b += grime(rnd, 9, (900, 120, 1280, 430), (50, 110), (0.25, 0.45), '#4A4038')
    for k in range(7):
        x = rnd.uniform(880, 1300)
        b.append(line(f'M{x:.0f},{rnd.uniform(200, 330):.0f} L{x + rnd.uniform(-8, 8):.0f},{rnd.uniform(400, 480):.0f}', '#4A4038', rnd.uniform(6, 12), 0.3))
    # mould in the ceiling's corners, damp down the wall behind the sink, a water stain on the cabinet under it
    b += grime(rnd, 4, (0, 0, 260, 140), (40, 80), (0.45, 0.6), '#4F5B3A') + grime(rnd, 4, (1700, 0, 1920, 140), (40, 80), (0.45, 0.6), '#4F5B3A')
    b += grime(rnd, 4, (240, 420, 680, 530), (30, 60), (0.3, 0.45))
    b += [path(blob(460, 660, 170, 60, rnd, 10, 0.25), '#5C6E78', False, 0.25)]
    # muck trodden into the boards: a path from the door on the left to the table, thick round the table's legs
    for k in range(10):
        t = k / 9
        b.append(path(blob(150 + t * 1500 + rnd.uniform(-60, 60), 860 + rnd.uniform(-40, 120), rnd.uniform(60, 130), rnd.uniform(18, 34), rnd, 9, 0.3), GRIME, False, rnd.uniform(0.35, 0.55)))
    b += grime(rnd, 5, (1320, 860, 1780, 920), (40, 80), (0.45, 0.6))
    # webs in the corners
    for (cx, cy, sx) in ((1920, 0, -1), (0, 760, 1)):
        for a in range(0, 91, 18):
            r = math.radians(a)
            b.append(line(f'M{cx},{cy} L{cx + sx * math.cos(r) * 200:.0f},{cy + (1 if cy == 0 else -1) * math.sin(r) * 200:.0f}', '#9AA6AF', 3, 0.7))
        for rr in (60, 110, 160):
            b.append(path(f'M{cx + sx * rr},{cy} A{rr},{rr} 0 0 {1 if sx * (1 if cy == 0 else -1) > 0 else 0} {cx},{cy + (1 if cy == 0 else -1) * rr}', 'none', 'stroke="#9AA6AF" stroke-width="3"', 0.7))
    save(H + 'kitchen_grime.svg', 1920, 1080, b, (0, 0), 'grime over the whole room: soot over the stove, mould in the corners, damp by the sink, muck on the boards, webs')


def hub_sink(body, inner, floor, dirty, rnd):
    """The sink from afar: its rim and opening let into the worktop (the worktop's top at 120), its tap behind it."""
    b = [path(rrpath(10, 112, 400, 52, 18, 18, 18, 18), body, sw=5), path(rrpath(30, 120, 360, 34, 12, 12, 12, 12), inner, False),
         path(rrpath(34, 132, 352, 20, 8, 8, 8, 8), floor, False), rect(24, 116, 140, 5, 2, '#FFFFFF', False, 0.5)]
    b.append(scaled(tap_body(STEEL, STEELD), 'translate(128,8) scale(0.33)', 12))
    if dirty:
        b += grime(rnd, 5, (50, 126, 370, 152), (14, 28), (0.5, 0.7)) + speckles(rnd, 24, (14, 112, 406, 124), (2, 4))
    return b


def hub_clutter(rnd):
    # what the old table holds and what lies round it: a dirty pan and a torn box on its top, scraps under it
    b = [rect(80, 4, 90, 46, 8, STEEL), rect(92, 10, 40, 6, 3, '#FFFFFF', False, 0.4),
         poly([(220, 48), (250, 10), (290, 18), (272, 48)], CREAM), circle(130, 30, 14, GRIME, False, 0.6)]
    b += grime(rnd, 5, (40, 300, 380, 340), (20, 40), (0.5, 0.7))
    for (x, y) in ((60, 318), (330, 326), (200, 334)):
        b.append(path(blob(x, y, 18, 10, rnd, 8, 0.35), '#8A7A5C', True, sw=3))
    return b


def hub_pieces():
    rnd = random.Random(73)
    tf = 'translate(0,45) scale(0.42)'
    save(H + 'table_clean.svg', 420, 350, [scaled(table(False, rnd, 1000, 720), tf, 10)], None, 'the hub table: the close-up table from afar, its top at 48..100; TableDirty, TableClutter share it; at 1340,550')
    save(H + 'table_dirty.svg', 420, 350, [scaled(table(True, rnd, 1000, 720), tf, 10)], None, 'the stained table')
    save(H + 'table_clutter.svg', 420, 350, hub_clutter(rnd), None, 'the clutter on the old table and the scraps under it')
    save(H + 'bench.svg', 420, 112, [scaled(bench(False, rnd), 'scale(0.488)', 8)], None, 'the bench in front of the table, its seat at 10..38')
    save(H + 'sink_dirty.svg', 420, 180, hub_sink(STEEL, STEELDD, STEELD, True, rnd), None,
         'the hub sink: let into the worktop (top at 120 here), its tap behind it; SinkNew1/2 share the footprint; at 250,420')
    save(H + 'sink_new_1.svg', 420, 180, hub_sink(WARM, '#C9D3DA', '#E6ECEF', False, rnd), None, 'the new white sink, as chosen in the sink mode')
    save(H + 'sink_new_2.svg', 420, 180, hub_sink('#A9CDB0', SAGED, '#C9E0CD', False, rnd), None, 'the new sage sink')
    save(H + 'stove_dirty.svg', 340, 320, [scaled(stove(STEEL, STEELD, True, rnd), 'scale(0.5)', 8)], None, 'the hub stove: the close-up old stove at half size; StoveNew1/2 share the footprint; at 920,440')
    save(H + 'stove_new_1.svg', 340, 320, [scaled(new_stove(CORAL, CORALD), 'scale(0.5)', 8)], None, 'the new coral stove')
    save(H + 'stove_new_2.svg', 340, 320, [scaled(new_stove(SAGE, SAGED), 'scale(0.5)', 8)], None, 'the new sage stove')


# ---------------------------------------------------------------- small dirt and bits
def small():
    rnd = random.Random(47)
    b = [path(blob(40, 30, 34, 22, rnd, 9, 0.3), RUST, False, 0.85)] + speckles(rnd, 9, (12, 10, 68, 50), (3, 6))
    save(C + 'rust_spot.svg', 80, 60, b, None, 'a rust spot (the foam rubs it off)')
    b = [path(blob(30, 26, 24, 18, rnd, 9, 0.35), '#8A7A5C', True, sw=3), circle(22, 22, 5, '#A89872', False), circle(38, 30, 4, '#6E5F44', False)]
    save(C + 'crumb.svg', 60, 52, b, None, 'a crumb of old food (the racket sweeps it)')
    b = [circle(32, 32, 28, '#FFFFFF', True, 0.9, sw=3), circle(22, 22, 8, '#FFFFFF', False), path('M44,18 A20,20 0 0 1 52,36', 'none', f'stroke="{SKY}" stroke-width="4" stroke-linecap="round"')]
    save(C + 'bubble.svg', 64, 64, b, None, 'a soap bubble')


def main():
    counter_backdrop(); floor_backdrop(); hob_backdrop()
    sink(); tap(); dining(); stoves(); bg_wall(True); bg_wall(False); small()
    hub_room(); hub_grime(); hub_pieces()


if __name__ == '__main__':
    lib.OUT = sys.argv[1]
    main()
    for rel, w, h, pos, note in lib.MANIFEST:
        p = f'  at {pos[0]},{pos[1]}' if pos else ''
        n = f'  -- {note}' if note else ''
        print(f'{rel}  {w}x{h}{p}{n}')
