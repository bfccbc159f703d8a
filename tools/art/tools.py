from lib import *
BLUE = '#5FA3D0'

def main():
    T = 'Tools/'
    # wrench: open jaw at the top, ring at the bottom
    head = 'M41,8.3 A44,44 0 1 0 69,8.3 L69,40 A14,14 0 0 1 41,40 Z'
    save(T + 'wrench.svg', 110, 250, [rect(37, 70, 36, 150, 18, BLUE, True), hl(46, 84, 8, 118),
         path(head, BLUE, True), path('M22,40 A36,36 0 0 0 40,80', 'none', 'stroke="#FFFFFF" stroke-width="6" stroke-linecap="round"', 0.45),
         path(poly_d(circle_pts(55, 220, 27)) + ' ' + poly_d(circle_pts(55, 220, 12)[::-1]), BLUE, True, evenodd=True)],
         note='jaw at the top (55,30)')
    # screwdriver
    save(T + 'screwdriver.svg', 90, 250, [
        path('M39,130 L39,26 L43,10 L49,10 L53,26 L53,130 Z', STEEL, True), rect(42, 34, 3, 90, 1.5, '#FFFFFF', False, 0.6),
        rect(29, 112, 34, 22, 6, STEELD, True),
        rect(17, 128, 58, 116, 26, CORAL, True),
        inkline('M33,150 L33,222 M46,150 L46,222 M59,150 L59,222', 4, 0.35), hl(24, 140, 6, 90, 3, 0.4)],
        note='tip at (46,10)')
    # pliers: long nose
    save(T + 'pliers.svg', 140, 250, [
        thick('M62,118 C52,160 38,200 32,236', SAGE, 24), thick('M78,118 C88,160 102,200 108,236', SAGE, 24),
        line('M58,130 C50,165 40,198 36,220', '#FFFFFF', 5, 0.45),
        path('M52,112 L62,18 Q70,8 78,18 L88,112 Z', STEEL, True), inkline('M70,18 L70,96', 3, 0.7),
        inkline('M60,60 L80,60 M58,76 L82,76', 2, 0.35),
        circle(70, 108, 11, STEELD, True)], note='nose at (70,12)')
    # wire cutter: short wide beak
    save(T + 'cutter.svg', 140, 240, [
        thick('M60,116 C48,150 36,190 30,226', CORAL, 24), thick('M80,116 C92,150 104,190 110,226', CORAL, 24),
        line('M56,128 C46,158 38,190 34,210', '#FFFFFF', 5, 0.45),
        path('M42,104 C36,64 54,28 70,16 C86,28 104,64 98,104 Z', STEEL, True), inkline('M70,22 L70,90', 4, 0.8),
        circle(70, 104, 11, STEELD, True)], note='blades at (70,20)')
    # trowel: pointed blade at the top
    save(T + 'trowel.svg', 130, 250, [
        thick('M65,112 L65,140 L65,158', STEELD, 8),
        path('M65,8 L118,104 Q65,132 12,104 Z', STEEL, True), path('M65,24 L96,90 Q70,104 65,104 Z', '#FFFFFF', False, 0.45),
        rect(43, 150, 44, 94, 20, MUSTARD, True), hl(51, 160, 8, 70, 4, 0.45)], note='point at (65,10)')
    # sack
    b = [path('M44,72 C18,120 20,196 62,210 L138,210 C180,196 182,120 156,72 Z', '#D9B47E', True),
         path('M56,72 L144,72 L160,34 C130,46 110,26 100,40 C90,26 70,46 40,34 Z', '#D9B47E', True),
         rect(50, 62, 100, 16, 8, WOODD, True),
         inkline('M70,110 L78,118 M100,130 L108,122 M122,160 L130,168 M80,170 L88,162', 3, 0.4),
         hl(46, 100, 12, 80, 6, 0.4)]
    save(T + 'sack.svg', 200, 220, b)
    # sponge
    rnd = random.Random(2)
    b = [rect(12, 44, 176, 84, 20, MUSTARD, True), rect(12, 14, 176, 40, 16, SAGE, True), hl(30, 22, 140, 8, 4, 0.45)]
    for i in range(10):
        b.append(ellipse(rnd.uniform(30, 170), rnd.uniform(66, 112), rnd.uniform(4, 8), rnd.uniform(3, 6), MUSTARDD, False))
    save(T + 'sponge.svg', 200, 140, b)
    # spray bottle: nozzle at the top left
    save(T + 'spray_bottle.svg', 170, 250, [
        rect(42, 102, 98, 142, 28, SKY, True), rect(56, 140, 70, 60, 12, WARM, True),
        hl(52, 116, 10, 110, 5, 0.5),
        rect(68, 78, 46, 30, 6, WARM, True),
        path('M52,34 L132,34 Q140,34 140,44 L140,80 L62,80 L52,58 Z', CORAL, True),
        rect(16, 40, 40, 20, 6, CORAL, True),
        path('M66,80 C60,96 58,110 64,124 L74,120 C70,108 72,96 78,82 Z', CORAL, True),
        hl(70, 42, 56, 8, 4, 0.45)], note='nozzle at (18,50)')
    save(T + 'spray_can.svg', 120, 250, [
        rect(20, 70, 80, 172, 20, CORAL, True), rect(20, 130, 80, 50, 0, WARM, True), hl(30, 82, 10, 140, 5, 0.45),
        path('M26,74 Q60,40 94,74 Z', STEEL, True), rect(48, 24, 24, 30, 6, WARM, True), rect(38, 30, 12, 10, 3, INK, False, 0.8)],
        note='paint spray; nozzle at (38,35)')
    # paint brush (bristles up) and its tintable paint tip
    brush_tip = 'M22,64 L22,40 Q22,10 45,6 Q68,10 68,40 L68,64 C60,74 52,60 45,72 C38,60 30,74 22,64 Z'
    save(T + 'paint_brush.svg', 90, 260, [
        path('M26,136 L64,136 L57,248 Q45,258 33,248 Z', WOOD, True), hl(34, 146, 7, 90, 3.5, 0.4),
        path('M22,100 L22,40 Q22,10 45,6 Q68,10 68,40 L68,100 Z', '#EBD9B4', True),
        inkline('M34,40 L34,96 M45,30 L45,96 M56,40 L56,96', 2, 0.3),
        rect(18, 96, 54, 42, 8, STEEL, True), hl(24, 104, 42, 6, 3, 0.6)], note='tip at (45,8); paint_brush_paint.svg is its paint layer')
    save(T + 'paint_brush_paint.svg', 90, 260, [path(brush_tip, '#FFFFFF', True)], note='white paint on the brush tip; tint with the chosen colour; same frame as paint_brush.svg')
    # paint roller
    save(T + 'paint_roller.svg', 210, 250, [
        thick('M186,44 L196,44 L196,112 L104,132 L104,160', STEELD, 8),
        rect(14, 14, 168, 62, 26, WARM, True), hl(30, 22, 136, 8, 4, 0.7),
        rect(88, 152, 32, 92, 16, CORAL, True), hl(95, 162, 6, 70, 3, 0.45)], note='paint_roller_paint.svg is its paint layer')
    save(T + 'paint_roller_paint.svg', 210, 250, [path('M40,14 L156,14 A26,26 0 0 1 182,40 L182,50 A26,26 0 0 1 156,76 L40,76 A26,26 0 0 1 14,50 L14,40 A26,26 0 0 1 40,14 Z', '#FFFFFF', True)],
         note='white roller cover; tint with the chosen colour')
    # needle and thread
    save(T + 'needle_thread.svg', 130, 250, [
        thick('M60,196 C110,210 120,150 90,120 C60,90 110,60 118,30', CORAL, 6),
        path('M57,12 L61,12 L68,196 A8,8 0 0 1 50,196 Z', STEEL, True),
        ellipse(59, 186, 3, 8, INK, False, 0.8), line('M58,30 L58,160', '#FFFFFF', 2, 0.6)], note='point at (59,12)')
    # hammer
    save(T + 'hammer.svg', 170, 250, [
        rect(68, 50, 34, 194, 14, WOOD, True), rect(64, 176, 42, 70, 14, CORAL, True), hl(75, 64, 7, 100, 3.5, 0.4),
        path('M14,22 L100,14 L130,14 C150,18 160,40 156,62 C144,48 128,44 110,50 L100,62 L14,58 Z', STEEL, True),
        rect(8, 18, 22, 44, 6, STEELD, True), hl(34, 22, 62, 7, 3.5, 0.6)], note='face at (10,40)')
    # scraper
    save(T + 'scraper.svg', 150, 240, [
        path('M18,10 L132,10 L112,92 L38,92 Z', STEEL, True), line('M22,14 L128,14', INK, 4, 0.5),
        hl(44, 30, 62, 8, 4, 0.5),
        rect(52, 88, 46, 26, 6, STEELD, True),
        rect(50, 110, 50, 126, 24, SAGE, True), hl(58, 122, 8, 96, 4, 0.45)], note='blade edge along the top')
    # glue
    save(T + 'glue.svg', 110, 240, [
        rect(16, 80, 78, 156, 22, WARM, True), rect(16, 120, 78, 70, 0, CORAL, True),
        poly(star_pts(55, 155, 20, 9), WARM, False),
        path('M30,84 L80,84 L70,50 L40,50 Z', CORAL, True), path('M48,50 L62,50 L57,10 L53,10 Z', CORAL, True),
        hl(24, 92, 8, 120, 4, 0.5)], note='nozzle at (55,12)')
    # towel
    save(T + 'towel.svg', 220, 160, [
        rect(10, 60, 200, 88, 16, SKYD, True),
        rect(10, 20, 200, 70, 18, SKY, True),
        rect(10, 56, 200, 10, 0, WARM, False), rect(10, 72, 200, 6, 0, WARM, False),
        rect(10, 20, 200, 70, 18, 'none', True), hl(26, 28, 150, 8, 4, 0.45)])
    # bucket with a tintable content layer
    save(T + 'bucket.svg', 220, 220, [
        path('M40,68 A70,70 0 0 1 180,68', 'none', f'stroke="{INK}" stroke-opacity="0.85" stroke-width="14" stroke-linecap="round"'),
        path('M40,68 A70,70 0 0 1 180,68', 'none', f'stroke="{STEEL}" stroke-width="6" stroke-linecap="round"'),
        path('M24,82 L196,82 L176,206 Q110,218 44,206 Z', CORAL, True),
        ellipse(110, 82, 88, 20, '#6B4A38', True), rect(18, 74, 184, 18, 9, CORALD, False, 0.0),
        hl(44, 104, 12, 88, 6, 0.4), line('M34,130 L186,130', CORALD, 6, 0.7)],
        note='bucket_paint.svg is its content layer')
    save(T + 'bucket_paint.svg', 220, 220, [
        path('M26,82 A86,18 0 0 1 194,82 A86,18 0 0 1 26,82 Z', '#FFFFFF', True),
        path('M150,92 C152,110 148,124 156,130 C164,124 160,110 162,92 Z', '#FFFFFF', True)],
        note='white paint surface and drip; tint with the chosen colour (sky for water); same frame as bucket.svg')
