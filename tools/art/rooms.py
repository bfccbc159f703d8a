"""Mini room pictures drawn in a 360x260 box (used by thumbnails and cards)."""
from lib import *

def frame_bg(wall, floor, floor_y=190, W=360, H=260, r=22):
    return [path(rrpath(0, 0, W, H, r, r, r, r), wall, False),
            path(rrpath(0, floor_y, W, H - floor_y, 0, 0, r, r), floor, False),
            rect(0, floor_y - 8, W, 8, 0, WARM, False)]

def mini_bedroom():
    b = frame_bg(CREAM, WOOD)
    b += [rect(34, 40, 100, 90, 8, SKY, True), inkline('M84,40 L84,130 M34,85 L134,85', 4, 0.6),
          rect(24, 32, 26, 112, 8, CORAL, True), rect(118, 32, 26, 112, 8, CORAL, True),
          # bed
          shadow(250, 230, 100, 10),
          rect(170, 110, 22, 110, 8, WOODD, True), rect(180, 160, 160, 50, 12, SAGE, True),
          rect(190, 146, 50, 26, 12, WARM, True), rect(322, 150, 20, 70, 8, WOODD, True),
          hl(196, 168, 130, 8),
          ellipse(110, 228, 70, 14, MUSTARD, False, 0.8)]
    return b

def mini_washroom():
    b = frame_bg(SKY, CREAM, 196)
    for x in range(0, 360, 40):
        b.append(inkline(f'M{x},0 L{x},188', 2, 0.15))
    for y in range(0, 188, 40):
        b.append(inkline(f'M0,{y} L360,{y}', 2, 0.15))
    b += [shadow(150, 236, 110, 10),
          path('M40,150 L260,150 L250,200 A30,30 0 0 1 220,226 L80,226 A30,30 0 0 1 50,200 Z', WARM, True),
          rect(32, 140, 236, 16, 8, WARM, True),
          circle(120, 118, 12, '#FFFFFF', True, 0.9), circle(150, 104, 16, '#FFFFFF', True, 0.9), circle(182, 120, 10, '#FFFFFF', True, 0.9),
          thick('M240,140 L240,100 L214,100', STEEL, 6),
          # mirror & towel
          ellipse(310, 70, 30, 40, WARM, True), ellipse(310, 70, 20, 30, SKYD, False, 0.5),
          rect(292, 130, 40, 70, 8, CORAL, True), inkline('M292,150 L332,150', 3, 0.5)]
    return b

def mini_kitchen():
    b = frame_bg(CREAM, SAGE, 200)
    b += [rect(20, 30, 120, 70, 10, WARM, True), inkline('M80,30 L80,100', 3, 0.5),
          rect(240, 36, 96, 190, 14, SKY, True), inkline('M240,110 L336,110', 4, 0.7),
          rect(318, 60, 8, 30, 4, WARM, True), rect(318, 126, 8, 40, 4, WARM, True),
          rect(14, 130, 220, 96, 8, WOOD, True), rect(8, 118, 232, 18, 8, WARM, True),
          inkline('M124,140 L124,222', 3, 0.5), circle(112, 180, 5, MUSTARD, True), circle(136, 180, 5, MUSTARD, True),
          rect(40, 92, 30, 26, 6, CORAL, True), rect(150, 96, 50, 22, 6, STEELD, True), rect(140, 90, 70, 8, 4, INK, False, 0.6)]
    return b

def mini_kitchen_clean():
    b = frame_bg(SAGE, CREAM, 170)
    rnd = random.Random(4)
    b += [rect(30, 120, 300, 60, 12, STEEL, True), path('M70,130 L290,130 L280,168 L80,168 Z', SKYD, True),
          thick('M250,120 L250,70 L210,70', STEEL, 8)]
    for i in range(9):
        b.append(circle(rnd.uniform(80, 280), rnd.uniform(84, 132), rnd.uniform(9, 20), '#FFFFFF', True, 0.9))
    b += [g([rect(-50, -26, 100, 52, 14, MUSTARD, True), rect(-50, 10, 100, 16, 6, SAGE, True)], 'translate(110,214) rotate(-8)'),
          poly(star_pts(310, 40, 22, 8, 4), '#FFFFFF', False), poly(star_pts(40, 50, 16, 6, 4), '#FFFFFF', False),
          poly(star_pts(300, 210, 14, 5, 4), MUSTARD, False)]
    return b

MINI = {'bedroom': mini_bedroom, 'washroom': mini_washroom, 'kitchen': mini_kitchen, 'kitchen_cleaning': mini_kitchen_clean}
