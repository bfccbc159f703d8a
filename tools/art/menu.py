from lib import *
from rooms import MINI
from fontTools.ttLib import TTFont
from fontTools.pens.svgPathPen import SVGPathPen
from fontTools.pens.transformPen import TransformPen

def text_path(s, size, x0, base, font='/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf', track=0):
    ft = TTFont(font); gs = ft.getGlyphSet(); cmap = ft.getBestCmap()
    k = size / ft['head'].unitsPerEm
    x = x0; ds = []
    for ch in s:
        gn = cmap[ord(ch)]
        pen = SVGPathPen(gs, ntos=lambda v: f(round(v, 1)))
        gs[gn].draw(TransformPen(pen, (k, 0, 0, -k, x, base)))
        ds.append(pen.getCommands())
        x += gs[gn].width * k + track
    return ds, x - track

def cloud(cx, cy, s, op=0.95):
    return g([ellipse(0, 0, 70, 34, '#FFFFFF', False), circle(-34, -14, 32, '#FFFFFF', False),
              circle(16, -28, 40, '#FFFFFF', False), circle(52, -6, 28, '#FFFFFF', False)],
             f'translate({cx},{cy}) scale({s})', op)

def tree(x, y, s=1.0):
    return g([rect(-14, -20, 28, 150, 10, WOODD, False), circle(0, -80, 90, SAGED, False),
              circle(-60, -40, 60, SAGED, False), circle(60, -30, 64, SAGED, False),
              circle(-20, -110, 50, SAGE, False, 0.6)], f'translate({x},{y}) scale({s})')

def bush(x, y, w, rnd):
    b = [ellipse(x, y, w, w * 0.5, SAGED, False)]
    for i in range(5):
        b.append(circle(x + rnd.uniform(-w * 0.7, w * 0.7), y + rnd.uniform(-w * 0.3, w * 0.1), 8, CORAL, False))
    return b

def menu_bg():
    rnd = random.Random(11)
    b = [rect(0, 0, 1920, 1080, 0, SKY, False),
         circle(1640, 190, 90, MUSTARD, False, 0.9), circle(1640, 190, 130, MUSTARD, False, 0.25),
         cloud(360, 170, 1.3), cloud(1180, 120, 1.0), cloud(1500, 330, 0.8, 0.85),
         path('M0,760 C300,640 620,700 960,690 C1300,680 1600,620 1920,700 L1920,1080 L0,1080 Z', '#A9C9A5', False),
         path('M0,840 C400,780 900,820 1920,790 L1920,1080 L0,1080 Z', SAGE, False)]
    # house (left-centre), no outlines on the background
    hx, hy = 220, 420
    b += [rect(hx + 560, hy - 200, 70, 160, 6, WOODD, False),                           # chimney
          rect(hx + 40, hy, 640, 430, 0, CREAM, False),
          path(f'M{hx-40},{hy+20} L{hx+360},{hy-230} L{hx+760},{hy+20} Z', CORAL, False),
          path(f'M{hx-40},{hy+20} L{hx+760},{hy+20} L{hx+740},{hy+44} L{hx-20},{hy+44} Z', CORALD, False),
          circle(hx + 360, hy - 80, 50, WARM, False), circle(hx + 360, hy - 80, 38, MUSTARD, False, 0.7),
          rect(hx + 290, hy + 180, 140, 250, 70, WOOD, False), rect(hx + 290, hy + 250, 140, 180, 0, WOOD, False),
          circle(hx + 400, hy + 320, 9, MUSTARD, False),
          rect(hx + 260, hy + 420, 200, 16, 4, WOODD, False)]
    for wx in (hx + 90, hx + 490):
        b += [rect(wx - 10, hy + 110, 160, 160, 14, WARM, False), rect(wx + 4, hy + 124, 132, 132, 8, '#FCE7A8', False),
              rect(wx + 66, hy + 124, 8, 132, 0, WARM, False), rect(wx + 4, hy + 186, 132, 8, 0, WARM, False),
              rect(wx - 20, hy + 270, 180, 18, 6, WOODD, False)]
        b += bush(wx + 70, hy + 320, 80, rnd)
    b += [path(f'M{hx+300},{hy+436} L{hx+420},{hy+436} L{hx+520},1080 L{hx+200},1080 Z', CREAM, False, 0.9)]
    # fence to the right
    for x in range(1060, 1920, 70):
        b.append(path(f'M{x},900 L{x},800 L{x+20},780 L{x+40},800 L{x+40},900 Z', WARM, False))
    b += [rect(1040, 820, 880, 16, 6, WARM, False), rect(1040, 870, 880, 16, 6, WARM, False), tree(1700, 700, 1.2)]
    for i in range(26):
        x, y = rnd.uniform(1000, 1900), rnd.uniform(930, 1060)
        b += [line(f'M{f(x)},{f(y)} L{f(x)},{f(y+18)}', SAGED, 4), circle(x, y, 8, rnd.choice([CORAL, MUSTARD, WARM]), False)]
    save('Menu/menu_bg.svg', 1920, 1080, b, note='house on the left, open sky at the top for the title, lawn on the right for the buttons')

def title():
    ds, xend = text_path('Tidyvale', 210, 30, 222, track=4)
    W = int(xend + 60)
    H = 300
    lx = 30 + (579 + 305 + 633 + 569 + 569 + 604) * 0.21 + 6 * 4   # left of the "l"
    b = []
    for d in ds:   # sticker edge
        b.append(path(d, WARM, f'stroke="{WARM}" stroke-width="30" stroke-linejoin="round"'))
    for d in ds:
        b.append(path(d, INK, f'stroke="{INK}" stroke-width="14" stroke-linejoin="round"', 0.85))
    for d in ds:
        b.append(g(path(d, CORALD, False), 'translate(0,7)'))
    for d in ds:
        b.append(path(d, CORAL, False))
    b.append(g([poly(star_pts(0, 0, 34, 12, 4), MUSTARD, True)], f'translate({W-40},48)'))
    b.append(g([poly(star_pts(0, 0, 20, 7, 4), '#FFFFFF', True)], f'translate({W-90},24)'))
    # a leaf sprouting from the "l"
    b.append(g([path('M0,0 C20,-30 60,-30 70,-20 C60,10 20,14 0,0 Z', SAGE, True), inkline('M4,-2 L52,-16', 3, 0.6)], f'translate({f(lx + 30)},58) rotate(-50)'))
    save('Menu/title_logo.svg', W, H, b, note='game title, letters as paths (Noto Sans Bold outlines)')

def levels_bg():
    rnd = random.Random(5)
    b = [rect(0, 0, 1920, 1080, 0, CREAM, False)]
    for row, y in enumerate(range(40, 860, 90)):
        for x in range(40 + (row % 2) * 60, 1920, 120):
            b.append(circle(x, y, 10, WARM, False))
            b.append(circle(x + 30, y + 45, 5, SAGE, False, 0.35))
    b += [rect(0, 840, 1920, 26, 0, WARM, False), rect(0, 866, 1920, 214, 0, WOOD, False)]
    for y in (920, 980, 1040):
        b.append(rect(0, y, 1920, 4, 0, WOODD, False, 0.35))
    for i in range(14):
        x = rnd.uniform(0, 1900); y = rnd.choice([866, 920, 980, 1040])
        b.append(rect(x, y, 4, 56, 0, WOODD, False, 0.35))
    b += [rect(0, 0, 1920, 120, 0, SAGE, False, 0.9), rect(0, 120, 1920, 10, 0, SAGED, False, 0.9)]
    save('Menu/levels_bg.svg', 1920, 1080, b, note='sage header band 0..130 for the title and close button')

def thumbs():
    for key, fn in MINI.items():
        body = fn() + [path(rrpath(2, 2, 356, 256, 22, 22, 22, 22), 'none', True)]
        save(f'Menu/thumb_{key}.svg', 360, 260, g(body, None), note='level button picture')

def rooms_bg():
    b = [rect(0, 0, 1920, 1080, 0, SAGE, False)]
    for x in range(0, 1920, 80):
        b.append(rect(x, 0, 40, 700, 0, '#FFFFFF', False, 0.10))
    b += [rect(0, 700, 1920, 24, 0, WARM, False), rect(0, 724, 1920, 140, 0, SAGED, False),
          rect(0, 864, 1920, 216, 0, WOOD, False)]
    for y in (920, 990):
        b.append(rect(0, y, 1920, 4, 0, WOODD, False, 0.35))
    b += [ellipse(960, 1000, 700, 60, MUSTARD, False, 0.35)]
    # framed pictures and a lamp on the back wall
    for x, c in ((180, CORAL), (1620, SKY)):
        b += [rect(x, 120, 120, 150, 10, WARM, False), rect(x + 14, 134, 92, 122, 6, c, False, 0.8)]
    save('Menu/rooms_bg.svg', 1920, 1080, b, note='room picker backdrop; cards scroll across the middle')

def cards():
    for key in ('bedroom', 'washroom', 'kitchen'):
        fn = MINI[key]
        k = 440 / 360
        body = [rect(6, 14, 472, 464, 32, '#000000', False, 0.15),
                rect(4, 4, 472, 464, 32, WARM, True),
                g(fn() + [path(rrpath(2, 2, 356, 256, 22, 22, 22, 22), 'none', True, sw=4 / k)], 'translate(20,20) scale(1.22222)'),
                rect(40, 358, 400, 90, 24, CREAM, False)]
        save(f'Menu/card_{key}.svg', 480, 480, body, note='room card; name label band (40,358)-(440,448)')

def loading_bg():
    rnd = random.Random(8)
    b = [rect(0, 0, 1920, 1080, 0, SKY, False),
         cloud(300, 200, 1.2), cloud(1500, 160, 1.0), cloud(980, 300, 0.7, 0.8),
         path('M0,820 C500,760 1400,780 1920,800 L1920,1080 L0,1080 Z', SAGE, False)]
    # a little street of houses
    x = 60
    cols = [CORAL, MUSTARD, SAGED, WOOD, CORAL, SKYD, MUSTARD]
    i = 0
    while x < 1860:
        w = rnd.choice([180, 220, 260]); h = rnd.choice([160, 200, 240])
        base = 840
        b += [rect(x, base - h, w, h, 0, CREAM, False),
              path(f'M{x-14},{base-h} L{x+w/2},{base-h-110} L{x+w+14},{base-h} Z', cols[i % len(cols)], False),
              rect(x + w/2 - 26, base - 100, 52, 100, 26, WOOD, False),
              rect(x + 20, base - h + 30, 44, 44, 6, '#FCE7A8', False), rect(x + w - 64, base - h + 30, 44, 44, 6, '#FCE7A8', False)]
        x += w + 70; i += 1
    b.append(rect(0, 840, 1920, 240, 0, SAGED, False))
    save('Menu/loading_bg.svg', 1920, 1080, b, note='loading backdrop; the bar goes over the lawn at the bottom')

def menu():
    menu_bg(); title(); levels_bg(); thumbs(); rooms_bg(); cards(); loading_bg()
