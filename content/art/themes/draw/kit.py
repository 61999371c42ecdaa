"""Drawing kit shared by the scenery, the map and the menu: colours, shapes and the lit-window rule."""
import random

INK = "#2b1b3d"
LIT = "#ffd76a"
LIT_WARM = "#ffb84a"


def rgb(c):
    c = c.lstrip("#")
    return tuple(int(c[i:i + 2], 16) for i in (0, 2, 4))


def hexc(t):
    return "#%02x%02x%02x" % tuple(max(0, min(255, int(round(v)))) for v in t)


def mix(a, b, t):
    a, b = rgb(a), rgb(b)
    return hexc([a[i] + (b[i] - a[i]) * t for i in range(3)])


def dark(c, t=0.22):
    return mix(c, "#2b1b3d", t)


def light(c, t=0.35):
    return mix(c, "#ffffff", t)


def f(v):
    """Numbers in paths: short, no trailing zeros."""
    s = "%.1f" % v
    return s[:-2] if s.endswith(".0") else s


def attrs(**kw):
    out = []
    for k, v in kw.items():
        if v is None:
            continue
        k = k.rstrip("_").replace("_", "-")
        out.append('%s="%s"' % (k, f(v) if isinstance(v, float) else v))
    return " ".join(out)


def el(tag, **kw):
    return "<%s %s/>" % (tag, attrs(**kw))


def g(children, **kw):
    body = "".join(children) if isinstance(children, (list, tuple)) else children
    a = attrs(**kw)
    return "<g%s>%s</g>" % ((" " + a) if a else "", body)


def rect(x, y, w, h, fill, rx=None, **kw):
    return el("rect", x=float(x), y=float(y), width=float(w), height=float(h), rx=None if rx is None else float(rx), fill=fill, **kw)


def circle(cx, cy, r, fill, **kw):
    return el("circle", cx=float(cx), cy=float(cy), r=float(r), fill=fill, **kw)


def ellipse(cx, cy, rx, ry, fill, **kw):
    return el("ellipse", cx=float(cx), cy=float(cy), rx=float(rx), ry=float(ry), fill=fill, **kw)


def path(d, fill="none", **kw):
    return el("path", d=d, fill=fill, **kw)


def poly(points, fill, **kw):
    d = "M" + "L".join("%s %s" % (f(x), f(y)) for x, y in points) + "Z"
    return path(d, fill, **kw)


def ink(width=6):
    return dict(stroke=INK, stroke_width=width, stroke_linejoin="round", stroke_linecap="round")


def svg(w, h, body, defs=""):
    d = "<defs>%s</defs>" % defs if defs else ""
    return '<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 %d %d">%s%s</svg>\n' % (w, h, d, "".join(body) if isinstance(body, list) else body)


def lingrad(id_, stops, vertical=True):
    pos = 'x2="0" y2="1"' if vertical else ""
    s = "".join('<stop offset="%s" stop-color="%s"/>' % (f(o), c) for o, c in stops)
    return '<linearGradient id="%s" %s>%s</linearGradient>' % (id_, pos, s)


class Lights:
    """Decides which windows light up at dusk and at night. Seeded, so a drawing is the same every run."""

    def __init__(self, seed, dusk=0.35, night=0.75):
        self.r = random.Random(seed)
        self.dusk, self.night = dusk, night

    def window(self, x, y, w, h, day, rx=3, lit=LIT):
        out = [rect(x, y, w, h, day, rx=rx)]
        roll = self.r.random()
        if roll < self.dusk:
            out.append(rect(x, y, w, h, lit, rx=rx, data_group="dusk night", data_lit="1"))
        elif roll < self.night:
            out.append(rect(x, y, w, h, lit, rx=rx, data_group="night", data_lit="1"))
        return "".join(out)

    def glow(self, cx, cy, r, col=LIT, when="dusk night"):
        """A lamp: only lit after day, never recoloured."""
        return circle(cx, cy, r, col, data_group=when, data_lit="1")


def box(x, y, w, h, body, rx=6, shade=0.25, hi=0.3):
    """A block lit from the upper left: base, a shade strip on the right and a highlight along the top left."""
    sw = max(6, w * 0.2)
    return "".join([
        rect(x, y, w, h, body, rx=rx),
        rect(x + w - sw, y, sw, h, dark(body, shade), rx=rx),
        rect(x + 4, y + 4, max(2, w * 0.35), 5, light(body, hi), rx=2.5),
    ])


def gable(x, y, w, h, col, over=10):
    """A pointed roof whose eaves sit on y."""
    return "".join([
        poly([(x - over, y), (x + w / 2, y - h), (x + w + over, y)], col),
        poly([(x + w / 2, y - h), (x + w + over, y), (x + w / 2 + w * 0.1, y)], dark(col, 0.22)),
    ])


def cloud(cx, cy, s, col="#ffffff", op=0.9, **kw):
    d = "M-110 20Q-120-20-70-20Q-56-66-4-52Q40-72 62-26Q122-28 112 20Z"
    return g([path(d, col, opacity=op)], transform="translate(%s %s) scale(%s)" % (f(cx), f(cy), f(s)), **kw)


def tree_round(x, base, h, col, trunk="#8a5a33"):
    r = h * 0.32
    return "".join([
        rect(x - h * 0.05, base - h * 0.45, h * 0.1, h * 0.45, trunk, rx=3),
        circle(x, base - h + r, r, col),
        circle(x - r * 0.6, base - h * 0.5, r * 0.75, col),
        circle(x + r * 0.6, base - h * 0.52, r * 0.8, dark(col, 0.15)),
        circle(x - r * 0.35, base - h + r * 0.7, r * 0.35, light(col, 0.18)),
    ])


def pine(x, base, h, col, snow=None, trunk="#7a4b2a"):
    w = h * 0.55
    out = [rect(x - h * 0.04, base - h * 0.18, h * 0.08, h * 0.18, trunk)]
    for i, (t, s) in enumerate([(0.0, 1.0), (0.28, 0.78), (0.52, 0.55)]):
        yb = base - h * 0.12 - h * t
        top = yb - h * 0.42
        ww = w * s
        out.append(poly([(x - ww / 2, yb), (x, top), (x + ww / 2, yb)], col))
        out.append(poly([(x, top), (x + ww / 2, yb), (x + ww * 0.12, yb)], dark(col, 0.18)))
        if snow:
            out.append(poly([(x - ww * 0.22, top + h * 0.16), (x, top), (x + ww * 0.22, top + h * 0.16), (x, top + h * 0.12)], snow))
    return "".join(out)


def palm(x, base, h, col="#3fae4a", trunk="#b07a45"):
    out = [path("M%s %s Q%s %s %s %s" % (f(x), f(base), f(x - h * 0.15), f(base - h * 0.5), f(x + h * 0.05), f(base - h)), "none",
                stroke=trunk, stroke_width=f(h * 0.07), stroke_linecap="round")]
    tx, ty = x + h * 0.05, base - h
    for ang in (-160, -120, -60, -20, 200):
        import math
        a = math.radians(ang)
        ex, ey = tx + math.cos(a) * h * 0.45, ty + math.sin(a) * h * 0.45 + h * 0.12
        mx, my = tx + math.cos(a) * h * 0.25, ty - h * 0.12
        out.append(path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (f(tx), f(ty), f(mx), f(my - h * 0.06), f(ex), f(ey),
                                                               f(mx), f(my + h * 0.06), f(tx), f(ty)), col))
    return "".join(out)


def bush_row(y, x0, x1, col, r0=50, r1=72, seed=1, step=84):
    r = random.Random(seed)
    out = []
    x = x0
    while x <= x1 + step:
        rr = r.uniform(r0, r1)
        out.append(circle(x, y + r.uniform(-12, 12), rr, col))
        x += step
    return "".join(out)


def tufts(points, col, s=1.0):
    out = []
    for x, y in points:
        out.append(path("M%s %sl%s %sM%s %sv%sM%s %sl%s %s" % (
            f(x - 8 * s), f(y), f(-5 * s), f(-14 * s), f(x), f(y), f(-19 * s), f(x + 8 * s), f(y), f(6 * s), f(-13 * s)),
            stroke=col, stroke_width=f(5 * s), stroke_linecap="round"))
    return "".join(out)


def leaf(x, y, rot, s, col="#4fc24a", shade="#2f9440"):
    """The look's leaf, outlined: vines in front of the scenery are plants, and plants are alive."""
    return g([
        path("M0 0C8-26 40-30 62-8C46 16 14 20 0 0Z", col, stroke=INK, stroke_width=f(5 / s), stroke_linejoin="round"),
        path("M4 2C22 12 44 8 58-7C44 14 16 17 4 2Z", shade),
        path("M4-1Q28-10 48-8", stroke=INK, stroke_width=f(3 / s), stroke_linecap="round", opacity=".5"),
    ], transform="translate(%s %s) rotate(%s) scale(%s)" % (f(x), f(y), f(rot), f(s)))


def vine(points, col="#2f9440", width=26):
    d = "M%s %s" % (f(points[0][0]), f(points[0][1]))
    for i in range(1, len(points) - 1, 2):
        d += "Q%s %s %s %s" % (f(points[i][0]), f(points[i][1]), f(points[i + 1][0]), f(points[i + 1][1]))
    return path(d, stroke=col, stroke_width=width, stroke_linecap="round")


def stars(r, n, x0, y0, x1, y1, col="#fff6d8"):
    out = []
    for _ in range(n):
        x, y = r.uniform(x0, x1), r.uniform(y0, y1)
        s = r.uniform(2, 5)
        if s > 4.2:
            out.append(path("M%s %sl%s %s %s %s %s %s %s %sZ" % (f(x), f(y - s * 2), f(s * 0.5), f(s * 1.5), f(s * 1.5), f(s * 0.5),
                                                               f(-s * 1.5), f(s * 0.5), f(-s * 0.5), f(s * 1.5)), col))
            out.append(path("M%s %sl%s %s %s %s %s %s %s %sZ" % (f(x), f(y + s * 2), f(-s * 0.5), f(-s * 1.5), f(-s * 1.5), f(-s * 0.5),
                                                               f(s * 1.5), f(-s * 0.5), f(s * 0.5), f(-s * 1.5)), col))
        else:
            out.append(circle(x, y, s * 0.7, col, opacity=f(r.uniform(0.5, 1))))
    return "".join(out)


def moon(cx, cy, r, col="#fff1c2"):
    return "".join([
        circle(cx, cy, r * 1.9, col, opacity=".10"),
        circle(cx, cy, r * 1.4, col, opacity=".15"),
        circle(cx, cy, r, col),
        circle(cx + r * 0.3, cy + r * 0.2, r * 0.18, dark(col, 0.1)),
        circle(cx - r * 0.35, cy - r * 0.25, r * 0.12, dark(col, 0.1)),
        circle(cx - r * 0.1, cy + r * 0.5, r * 0.1, dark(col, 0.1)),
    ])


def sun(cx, cy, r, col="#ffe27a"):
    return "".join([circle(cx, cy, r * 1.6, col, opacity=".25"), circle(cx, cy, r, col)])


def silhouette(fragment, width):
    """The same drawing in ink, fattened by width on every side: laid under a drawing it outlines the whole as one sticker.
    Translucent parts (smoke, glows) and lit parts are left out, so the outline follows the solid shape."""
    import re

    def fat(m):
        tag = m.group(0)
        if "opacity=" in tag or "data-lit" in tag or 'fill="none"' in tag and "stroke=" not in tag:
            return ""
        sw = re.search(r'stroke-width="([0-9.]+)"', tag)
        has_stroke = re.search(r' stroke="(?!none)', tag)
        tag = re.sub(r' fill="(?!none)[^"]*"', ' fill="%s"' % INK, tag)
        if has_stroke and sw:
            tag = re.sub(r' stroke="[^"]*"', ' stroke="%s"' % INK, tag)
            tag = tag.replace(sw.group(0), 'stroke-width="%s"' % f(float(sw.group(1)) + 2 * width))
        else:
            tag = tag.replace("/>", ' stroke="%s" stroke-width="%s" stroke-linejoin="round" stroke-linecap="round"/>' % (INK, f(2 * width)))
        return tag

    return re.sub(r"<(path|rect|circle|ellipse)\b[^>]*/>", fat, fragment)
