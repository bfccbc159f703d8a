import math, random, os
INK = '#3B2A20'
CREAM, WARM, WOOD, WOODD, SAGE, SKY, CORAL, MUSTARD = '#F6EBD9', '#FFF8EE', '#C98B5A', '#8A5A36', '#8DB48E', '#9CCFE8', '#F28C7A', '#F2C14E'
CORALD, SAGED, MUSTARDD, SKYD, CREAMD, WOODL = '#D46F5E', '#6F9771', '#D9A532', '#6FAED6', '#E8D8BE', '#DDA878'
STEEL, STEELD, STEELL = '#C7D0D6', '#9AA6AF', '#E6ECEF'
GRIME = '#7A5C3E'
TRACK = '#4A3628'

OUT = None
MANIFEST = []

def ol(w=4):
    return f'stroke="{INK}" stroke-opacity="0.85" stroke-width="{w}" stroke-linejoin="round" stroke-linecap="round"'
NS = 'stroke="none"'

def f(v):
    if isinstance(v, float):
        s = f'{v:.1f}'
        return s[:-2] if s.endswith('.0') else s
    return str(v)

def _st(stroke, sw=4):
    if stroke is True: return ol(sw)
    if not stroke: return NS
    return stroke

def _op(op):
    return f' opacity="{op}"' if op is not None else ''

def rect(x, y, w, h, rx=0, fill=WARM, stroke=True, op=None, sw=4):
    r = f' rx="{f(rx)}"' if rx else ''
    return f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}"{r} fill="{fill}" {_st(stroke,sw)}{_op(op)}/>'

def circle(cx, cy, r, fill=WARM, stroke=True, op=None, sw=4):
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" fill="{fill}" {_st(stroke,sw)}{_op(op)}/>'

def ellipse(cx, cy, rx, ry, fill=WARM, stroke=True, op=None, sw=4):
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" fill="{fill}" {_st(stroke,sw)}{_op(op)}/>'

def path(d, fill=WARM, stroke=True, op=None, sw=4, evenodd=False):
    fr = ' fill-rule="evenodd"' if evenodd else ''
    return f'<path d="{d}" fill="{fill}"{fr} {_st(stroke,sw)}{_op(op)}/>'

def line(d, color=INK, w=4, op=None, dash=None, cap='round'):
    da = f' stroke-dasharray="{dash}"' if dash else ''
    return f'<path d="{d}" fill="none" stroke="{color}" stroke-width="{f(w)}" stroke-linecap="{cap}" stroke-linejoin="round"{da}{_op(op)}/>'

def inkline(d, w=4, op=0.85, dash=None):
    da = f' stroke-dasharray="{dash}"' if dash else ''
    return f'<path d="{d}" fill="none" stroke="{INK}" stroke-opacity="{op}" stroke-width="{f(w)}" stroke-linecap="round" stroke-linejoin="round"{da}/>'

def thick(d, color, w):
    """A thick line with the ink outline: ink line w+8 under a colour line w."""
    return inkline(d, w + 8) + line(d, color, w)

def poly(pts, fill=WARM, stroke=True, op=None, sw=4):
    return path('M' + ' L'.join(f'{f(x)},{f(y)}' for x, y in pts) + ' Z', fill, stroke, op, sw)

def g(body, tf=None, op=None):
    t = f' transform="{tf}"' if tf else ''
    return f'<g{t}{_op(op)}>' + ''.join(body if isinstance(body, list) else [body]) + '</g>'

def shadow(cx, cy, rx, ry):
    return ellipse(cx, cy, rx, ry, '#000000', False, 0.15)

def hl(x, y, w, h, rx=None, op=0.45):
    """Light highlight stripe."""
    return rect(x, y, w, h, rx if rx is not None else min(w, h) / 2, '#FFFFFF', False, op)

def rrpath(x, y, w, h, tl=0, tr=0, br=0, bl=0):
    d = f'M{f(x+tl)},{f(y)} L{f(x+w-tr)},{f(y)}'
    if tr: d += f' A{f(tr)},{f(tr)} 0 0 1 {f(x+w)},{f(y+tr)}'
    d += f' L{f(x+w)},{f(y+h-br)}'
    if br: d += f' A{f(br)},{f(br)} 0 0 1 {f(x+w-br)},{f(y+h)}'
    d += f' L{f(x+bl)},{f(y+h)}'
    if bl: d += f' A{f(bl)},{f(bl)} 0 0 1 {f(x)},{f(y+h-bl)}'
    d += f' L{f(x)},{f(y+tl)}'
    if tl: d += f' A{f(tl)},{f(tl)} 0 0 1 {f(x+tl)},{f(y)}'
    return d + ' Z'

def smooth_closed(pts, tension=1.0):
    n = len(pts)
    d = f'M{f(pts[0][0])},{f(pts[0][1])}'
    for i in range(n):
        p0, p1, p2, p3 = pts[(i-1) % n], pts[i], pts[(i+1) % n], pts[(i+2) % n]
        c1 = (p1[0] + (p2[0]-p0[0])/6*tension, p1[1] + (p2[1]-p0[1])/6*tension)
        c2 = (p2[0] - (p3[0]-p1[0])/6*tension, p2[1] - (p3[1]-p1[1])/6*tension)
        d += f' C{f(c1[0])},{f(c1[1])} {f(c2[0])},{f(c2[1])} {f(p2[0])},{f(p2[1])}'
    return d + ' Z'

def blob(cx, cy, rx, ry, rnd, n=9, jag=0.28):
    pts = []
    a0 = rnd.uniform(0, 6.28)
    for i in range(n):
        a = a0 + i * 2 * math.pi / n
        k = 1 + rnd.uniform(-jag, jag)
        pts.append((cx + math.cos(a) * rx * k, cy + math.sin(a) * ry * k))
    return smooth_closed(pts)

def star_pts(cx, cy, ro, ri, n=5, rot=-90):
    pts = []
    for i in range(2 * n):
        r = ro if i % 2 == 0 else ri
        a = math.radians(rot + i * 180 / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts

def poly_d(pts):
    return 'M' + ' L'.join(f'{f(x)},{f(y)}' for x, y in pts) + ' Z'

def circle_pts(cx, cy, r, n=48):
    return [(cx + r*math.cos(2*math.pi*i/n), cy + r*math.sin(2*math.pi*i/n)) for i in range(n)]

import re
def pascal(name):
    return ''.join('Background' if part == 'bg' else part[:1].upper() + part[1:] for part in name.split('_'))

def save(rel, w, h, body, pos=None, note=''):
    folder, base = rel.rsplit('/', 1)
    rel = folder + '/' + pascal(base[:-4]) + '.svg'
    note = re.sub(r'\b([a-z][a-z0-9_]*)\.svg', lambda m: pascal(m.group(1)) + '.svg', note)
    p = os.path.join(OUT, rel)
    os.makedirs(os.path.dirname(p), exist_ok=True)
    svg = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
           + '\n'.join(body if isinstance(body, list) else [body]) + '\n</svg>\n')
    with open(p, 'w') as fh: fh.write(svg)
    MANIFEST.append((rel, w, h, pos, note))
