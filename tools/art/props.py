from lib import *

def main():
    P = 'Props/'
    for i, (w, h, seed) in enumerate([(180, 130, 1), (220, 150, 2), (140, 110, 3)], 1):
        rnd = random.Random(seed)
        b = [path(blob(w/2, h/2, w*0.42, h*0.40, rnd, 10, 0.25), GRIME, False, 0.55)]
        for k in range(4):
            b.append(path(blob(rnd.uniform(w*0.25, w*0.75), rnd.uniform(h*0.3, h*0.7), w*0.12, h*0.12, rnd, 7, 0.3), GRIME, False, 0.4))
        for k in range(6):
            b.append(circle(rnd.uniform(8, w-8), rnd.uniform(8, h-8), rnd.uniform(3, 6), GRIME, False, 0.6))
        save(P + f'dirt_blob_{i}.svg', w, h, b, note='mud/grime, no outline')
    for i, (s, seed) in enumerate([(150, 4), (110, 5)], 1):
        rnd = random.Random(seed)
        c = s / 2
        save(P + f'stain_ring_{i}.svg', s, s, [
            circle(c, c, s*0.38, GRIME, False, 0.12),
            path(blob(c, c, s*0.40, s*0.38, rnd, 11, 0.06), 'none', f'stroke="{GRIME}" stroke-width="{f(s*0.06)}"', 0.5),
            path(blob(c+4, c-2, s*0.30, s*0.30, rnd, 9, 0.1), 'none', f'stroke="{GRIME}" stroke-width="3"', 0.35)], note='stain ring')
    # cobweb in a top-left corner, and a round one
    b = []
    import math as m
    angs = [0, 18, 38, 58, 76, 90]
    for a in angs:
        b.append(line(f'M2,2 L{f(2+236*m.cos(m.radians(a)))},{f(2+236*m.sin(m.radians(a)))}', '#8C8C8C', 2.5, 0.8))
    for r in (50, 95, 140, 185):
        pts = [(2 + r*m.cos(m.radians(a)), 2 + r*m.sin(m.radians(a))) for a in angs]
        d = f'M{f(pts[0][0])},{f(pts[0][1])}'
        for (x0, y0), (x1, y1) in zip(pts, pts[1:]):
            mx, my = (x0+x1)/2, (y0+y1)/2
            d += f' Q{f(mx*0.9)},{f(my*0.9)} {f(x1)},{f(y1)}'
        b.append(line(d, '#8C8C8C', 2, 0.75))
    save(P + 'cobweb.svg', 240, 240, b, note='corner web, hangs from the top-left; mirror for other corners')
    b = []
    for k in range(8):
        a = m.radians(k * 45 + 10)
        b.append(line(f'M100,100 L{f(100+92*m.cos(a))},{f(100+92*m.sin(a))}', '#8C8C8C', 2.5, 0.8))
    for r in (25, 50, 75):
        pts = [(100 + r*m.cos(m.radians(k*45+10)), 100 + r*m.sin(m.radians(k*45+10))) for k in range(9)]
        d = f'M{f(pts[0][0])},{f(pts[0][1])}'
        for (x0, y0), (x1, y1) in zip(pts, pts[1:]):
            mx, my = (x0+x1)/2, (y0+y1)/2
            d += f' Q{f(100+(mx-100)*0.85)},{f(100+(my-100)*0.85)} {f(x1)},{f(y1)}'
        b.append(line(d, '#8C8C8C', 2, 0.75))
    b.append(line('M100,0 L100,100', '#8C8C8C', 2, 0.8))
    save(P + 'cobweb_round.svg', 200, 200, b)
    # cracks
    def crack(pts, branches):
        d = 'M' + ' L'.join(f'{x},{y}' for x, y in pts)
        out = [line(d, INK, 9, 0.85), line(d, '#1E140E', 3, 0.9)]
        for br in branches:
            out.append(line('M' + ' L'.join(f'{x},{y}' for x, y in br), INK, 5, 0.8))
        return out
    save(P + 'crack_1.svg', 220, 160, crack([(10, 20), (60, 50), (50, 80), (110, 90), (120, 130), (200, 148)], [[(110, 90), (150, 70), (190, 78)], [(50, 80), (30, 120)]]), note='dark zig-zag crack')
    save(P + 'crack_2.svg', 160, 220, crack([(80, 8), (60, 50), (96, 80), (70, 130), (100, 170), (84, 210)], [[(96, 80), (140, 100)], [(70, 130), (24, 150)]]))
    rnd = random.Random(9)
    b = []
    for k in range(40):
        b.append(circle(rnd.uniform(10, 190), rnd.uniform(10, 150), rnd.uniform(2, 7), rnd.choice(['#B5652B', '#8E4A1F', '#C97A3A']), False, round(rnd.uniform(0.5, 0.9), 2)))
    for k in range(5):
        b.append(path(blob(rnd.uniform(40, 160), rnd.uniform(30, 130), 18, 12, rnd, 7, 0.3), '#B5652B', False, 0.35))
    save(P + 'rust_speckles.svg', 200, 160, b, note='orange-brown rust speckles')
    rnd = random.Random(12)
    save(P + 'puddle.svg', 300, 140, [path(blob(150, 70, 136, 56, rnd, 11, 0.18), '#6FB7E0', False, 0.45),
                                      path(blob(120, 64, 80, 30, rnd, 8, 0.2), '#6FB7E0', False, 0.35),
                                      ellipse(100, 52, 34, 8, '#FFFFFF', False, 0.55), ellipse(190, 82, 18, 5, '#FFFFFF', False, 0.5)],
         note='translucent water pool')
    save(P + 'sparkle.svg', 96, 96, [poly(star_pts(48, 48, 46, 12, 4), '#FFF3C4', False), poly(star_pts(48, 48, 30, 7, 4), '#FFFFFF', False),
                                     circle(48, 48, 6, '#FFFFFF', False)], note='sparkle (pale, reads on any colour)')
    save(P + 'confetti.svg', 24, 36, [rect(1, 1, 22, 34, 5, '#FFFFFF', False)], note='white; tint per piece')
    save(P + 'confetti_curl.svg', 40, 40, [line('M6,30 C6,10 20,10 20,20 C20,30 34,30 34,10', '#FFFFFF', 7)], note='white; tint per piece')
    save(P + 'particle_dot.svg', 64, 64, [circle(32, 32, 31, '#FFFFFF', False, 0.12), circle(32, 32, 25, '#FFFFFF', False, 0.18),
                                          circle(32, 32, 18, '#FFFFFF', False, 0.3), circle(32, 32, 11, '#FFFFFF', False, 0.6),
                                          circle(32, 32, 6, '#FFFFFF', False)], note='soft white dot for particles')
    # pipes: two joints at x=120 and x=240 (wrench targets)
    def nut(x, y, rot=0):
        return g([rect(-20, -34, 40, 68, 8, STEELD, True), inkline('M-20,-12 L20,-12 M-20,12 L20,12', 3, 0.5)], f'translate({x},{y}) rotate({rot})')
    fixed = [rect(6, 76, 348, 48, 18, STEEL, True), hl(20, 84, 320, 8, 4, 0.6), nut(120, 100), nut(240, 100)]
    save(P + 'pipe_fixed.svg', 360, 200, fixed, note='joints at (120,100) and (240,100)')
    loose = [rect(6, 76, 104, 48, 18, STEEL, True), rect(250, 76, 104, 48, 18, STEEL, True),
             g([rect(-64, -24, 128, 48, 14, STEEL, True), hl(-54, -16, 108, 8, 4, 0.6)], 'translate(180,112) rotate(9)'),
             nut(112, 104, -14), nut(252, 96, 18), rust_dots(random.Random(3)),
             path('M140,136 C134,150 140,160 146,160 C152,160 156,150 146,136 Z', '#6FB7E0', True, 0.85),
             path('M222,140 C216,154 222,164 228,164 C234,164 238,154 228,140 Z', '#6FB7E0', True, 0.85)]
    save(P + 'pipe_loose.svg', 360, 200, loose, note='same frame as pipe_fixed.svg; joints at about (112,104) and (252,96), leaking')
    save(P + 'screw.svg', 48, 48, [circle(24, 24, 20, STEEL, True), inkline('M14,24 L34,24 M24,14 L24,34', 5, 0.8),
                                   path('M12,16 A16,16 0 0 1 22,8', 'none', 'stroke="#FFFFFF" stroke-width="3" stroke-linecap="round"', 0.7)])

def rust_dots(rnd):
    return ''.join(circle(rnd.uniform(150, 220), rnd.uniform(100, 130), rnd.uniform(2, 4), '#B5652B', False, 0.7) for _ in range(10))
