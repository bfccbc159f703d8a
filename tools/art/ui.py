from lib import *

def button(name, face, edge, w=360, h=120):
    b = [rect(2, 8, w-4, h-10, 24, edge, False),
         rect(2, 2, w-4, h-10, 24, face, False),
         hl(24, 12, w-48, 16, 8, 0.35),
         rect(2, 2, w-4, h-4, 24, 'none', True)]
    save(f'UI/{name}.svg', w, h, b, note='label-free; face 356x110, 6 px darker bottom edge')

def round_button(name, face, edge, glyph=None):
    b = [circle(60, 66, 56, edge, False), circle(60, 60, 56, face, False),
         path('M28,38 A44,44 0 0 1 92,38 A60,60 0 0 0 28,38 Z', '#FFFFFF', False, 0.35),
         path('M4,60 A56,56 0 0 1 116,60 L116,66 A56,56 0 0 1 4,66 Z', 'none', True)]
    if glyph: b.append(glyph)
    save(f'UI/{name}.svg', 120, 126, b, note='round icon button; icon centred at (60,60)')

def white_glyph(d, w=12):
    return inkline(d, w + 8) + line(d, '#FFFFFF', w)

def ui():
    button('button_coral', CORAL, CORALD)
    button('button_sage', SAGE, SAGED)
    button('button_coral_small', CORAL, CORALD, 240, 96)
    button('button_sage_small', SAGE, SAGED, 240, 96)
    round_button('button_round', CORAL, CORALD)
    round_button('button_round_sage', SAGE, SAGED)
    round_button('button_tick', SAGE, SAGED, white_glyph('M36,60 L54,78 L86,42', 13))

    # panel: warm white, soft shadow built from stacked translucent rounded rects
    b = []
    for i, op in enumerate([0.04, 0.04, 0.05, 0.05]):
        k = 12 - i * 3
        b.append(rect(12 - k/2 + 2, 20 - k/2 + 2, 796 + k, 540 + k, 36 + k/2, '#000000', False, op))
    b += [rect(12, 8, 796, 540, 32, WARM, True),
          rect(32, 28, 756, 500, 22, 'none', f'stroke="{CREAM}" stroke-width="6"')]
    save('UI/panel.svg', 820, 580, b, note='panel body 796x540 at (12,8); shadow below')

    # bars
    save('UI/bar_track.svg', 620, 52, [rect(2, 2, 616, 48, 24, TRACK, True),
                                       rect(14, 10, 592, 10, 5, '#000000', False, 0.18)],
         note='dark track; bar_fill.svg goes at (10,8)')
    save('UI/bar_fill.svg', 600, 36, [rect(0, 0, 600, 36, 18, MUSTARD, False),
                                      rect(0, 24, 600, 12, 6, MUSTARDD, False, 0.8),
                                      hl(14, 5, 572, 8, 4, 0.5)],
         note='mustard fill; crop from the left for the fill amount; sits at (10,8) in the track')

    # lock
    b = [thick('M36,70 L36,48 A24,24 0 0 1 84,48 L84,70', STEEL, 14),
         rect(14, 62, 92, 72, 18, MUSTARD, True),
         hl(26, 72, 68, 10, 5, 0.5),
         circle(60, 92, 10, INK, False, 0.85),
         path('M55,96 L65,96 L68,118 L52,118 Z', INK, False, 0.85)]
    save('UI/lock.svg', 120, 140, b)

    # checkmark and toggle box
    save('UI/checkmark.svg', 96, 96, [inkline('M18,50 L40,72 L80,24', 24), line('M18,50 L40,72 L80,24', SAGE, 16),
                                      line('M22,50 L40,68', '#FFFFFF', 4, 0.5)])
    save('UI/toggle_box.svg', 96, 96, [rect(4, 4, 88, 88, 20, WARM, True),
                                       rect(14, 14, 68, 68, 12, 'none', f'stroke="{CREAM}" stroke-width="5"')],
         note='checkmark.svg drawn on top when on')
    # two-state toggle switch (small / big)
    save('UI/toggle_off.svg', 150, 80, [rect(4, 4, 142, 72, 36, STEELD, True), circle(40, 40, 28, WARM, True)])
    save('UI/toggle_on.svg', 150, 80, [rect(4, 4, 142, 72, 36, SAGE, True), circle(110, 40, 28, WARM, True),
                                       hl(24, 14, 50, 10, 5, 0.4)])

    # slider
    save('UI/slider_track.svg', 520, 28, [rect(2, 2, 516, 24, 12, TRACK, True)])
    save('UI/slider_fill.svg', 520, 28, [rect(2, 2, 516, 24, 12, MUSTARD, True), hl(14, 7, 492, 6, 3, 0.5)],
         note='crop from the left for the value')
    save('UI/slider_handle.svg', 64, 64, [circle(32, 32, 28, WARM, True), circle(32, 32, 12, MUSTARD, True)])

    # hint hand (index finger up, fingertip near (56,10))
    b = [ellipse(40, 108, 18, 30, WARM, True),                      # thumb
         rect(38, 62, 96, 80, 32, WARM, True),                       # palm
         circle(86, 70, 16, WARM, True), circle(110, 74, 15, WARM, True), circle(128, 84, 13, WARM, True),
         rect(40, 6, 34, 96, 17, WARM, True),                        # index finger
         inkline('M50,24 L64,24', 3, 0.4),
         rect(46, 134, 84, 30, 10, CORAL, True)]
    save('UI/hand.svg', 150, 170, b, note='pointing hand hint; fingertip at about (57,8)')

    # icons (white glyphs with ink edge; drawn on round buttons)
    save('UI/icon_close.svg', 96, 96, [white_glyph('M28,28 L68,68 M68,28 L28,68', 14)])
    save('UI/icon_back.svg', 96, 96, [white_glyph('M46,22 L20,48 L46,74 M22,48 L76,48', 13)])
    gear = []
    for i in range(16):
        a = math.radians(i * 22.5)
        r = 40 if i % 2 == 0 else 30
        for da in (-7, 7):
            gear.append((48 + r * math.cos(a + math.radians(da)), 48 + r * math.sin(a + math.radians(da))))
    d = poly_d(gear) + ' ' + poly_d(circle_pts(48, 48, 13, 24)[::-1])
    save('UI/icon_settings.svg', 96, 96, [path(d, '#FFFFFF', True, evenodd=True)])
    spk = poly([(14, 38), (30, 38), (50, 20), (50, 76), (30, 58), (14, 58)], '#FFFFFF', True)
    save('UI/icon_sound_on.svg', 96, 96, [spk, white_glyph('M62,36 A16,16 0 0 1 62,60', 7), white_glyph('M72,26 A30,30 0 0 1 72,70', 7)])
    save('UI/icon_sound_off.svg', 96, 96, [spk, white_glyph('M62,36 L82,60 M82,36 L62,60', 8)])
    note_b = [inkline('M40,66 L40,20 L74,14 L74,60', 16), line('M40,66 L40,20 L74,14 L74,60', '#FFFFFF', 8),
              ellipse(32, 68, 12, 9, '#FFFFFF', True), ellipse(66, 62, 12, 9, '#FFFFFF', True)]
    save('UI/icon_music_on.svg', 96, 96, note_b)
    save('UI/icon_music_off.svg', 96, 96, note_b + [white_glyph('M16,16 L82,82', 8)])
    save('UI/icon_video.svg', 96, 96, [rect(10, 22, 76, 52, 14, '#FFFFFF', True), poly([(40, 34), (62, 48), (40, 62)], CORAL, True)],
         note='watch-an-ad badge for locked levels')
    save('UI/icon_home.svg', 96, 96, [poly([(14, 48), (48, 16), (82, 48), (72, 48), (72, 80), (24, 80), (24, 48)], '#FFFFFF', True),
                                      rect(40, 56, 16, 24, 4, CORAL, True)])
    save('UI/icon_play.svg', 96, 96, [poly([(32, 18), (78, 48), (32, 78)], '#FFFFFF', True)])

    st = star_pts(60, 62, 54, 24)
    save('UI/star.svg', 120, 116, [poly(st, MUSTARD, True), poly(star_pts(60, 62, 30, 13), '#FFFFFF', False, 0.35)])
    save('UI/swatch.svg', 110, 110, [circle(55, 55, 50, '#FFFFFF', True),
                                     path('M25,75 A38,38 0 0 0 90,70 A44,44 0 0 1 25,75 Z', '#000000', False, 0.10)],
         note='white: tint with the paint colour')
    save('UI/swatch_ring.svg', 130, 130, [circle(65, 65, 58, 'none', f'stroke="{WARM}" stroke-width="8"'),
                                          circle(65, 65, 62, 'none', ol(3))], note='selection ring around a swatch')
