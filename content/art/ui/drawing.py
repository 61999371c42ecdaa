"""Shared helpers for the drawings of the icons, board, effects and interface folders.

Each folder's draw.py writes its SVG files, its catalogue.json and its README.md; run it from anywhere after a
change (python3 draw.py). The look: an ink outline with round joins on what can be touched, a base colour, a shade
cut to the lower right, a highlight to the upper left, and no filters.
"""
import os, json, math

INK = '#2b1b3d'
ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))

C = dict(
    red=('#ff5a5f', '#c22f4b', '#ffb3b5'),
    green=('#3ddc5f', '#1f9a48', '#b6f5c4'),
    leaf=('#4fc24a', '#2f9440', '#b9ee9a'),
    blue=('#3d8bfd', '#2450b0', '#b4d3ff'),
    orange=('#ffb02e', '#d97814', '#ffe0a3'),
    yellow=('#ffd23f', '#e0a21c', '#fff3b8'),
    seed=('#ffc93c', '#f29a1f', '#fff3b8'),
    wood=('#e9b06b', '#c4813f', '#ffdcae'),
    darkwood=('#c4793b', '#9c5a2a', '#e8a866'),
    steel=('#d5deee', '#8d9bb8', '#ffffff'),
    iron=('#7d8aa6', '#545f7a', '#b9c3d8'),
    dark=('#4d4166', '#2f2545', '#8a7fa6'),
    purple=('#9b5cff', '#6f38d6', '#d7c2ff'),
    cyan=('#3fd0ff', '#1e9be6', '#b5f1ff'),
    pink=('#ff8fc8', '#e0559e', '#ffd1ea'),
    skin=('#ffcfa3', '#f2b385', '#ffe6cf'),
    stone=('#e4dcef', '#8d82a8', '#ffffff'),
    cream=('#fff7e6', '#d9b98a', '#ffffff'),
    grey=('#6d6785', '#474260', '#9a94b0'),
    white=('#ffffff', '#d9d3ea', '#ffffff'),
    gold=('#ffd23f', '#e09a1c', '#fff3b8'),
    silver=('#dfe6f2', '#98a4bd', '#ffffff'),
    bronze=('#f2a65e', '#c0703a', '#ffd8a8'),
    poison=('#a5e05a', '#5aa83a', '#e2ffb8'),
)


def st(w=6):
    return f'stroke="{INK}" stroke-width="{w:g}" stroke-linejoin="round" stroke-linecap="round"'


class Doc:
    """One drawing: collects clip paths and gradients, then writes the file."""

    def __init__(self, box, name=''):
        self.box = box  # (x, y, w, h)
        self.defs = []
        self.n = 0
        self.name = name

    def uid(self, p='c'):
        self.n += 1
        return f'{p}{self.n}'

    def clip(self, d):
        i = self.uid('k')
        self.defs.append(f'<clipPath id="{i}"><path d="{d}"/></clipPath>')
        return i

    def radial(self, stops, cx=.5, cy=.5, r=.5):
        i = self.uid('g')
        s = ''.join(f'<stop offset="{o}" stop-color="{c}" stop-opacity="{a}"/>' for o, c, a in stops)
        self.defs.append(f'<radialGradient id="{i}" cx="{cx}" cy="{cy}" r="{r}">{s}</radialGradient>')
        return i

    def linear(self, stops, x1=0, y1=0, x2=0, y2=1):
        i = self.uid('g')
        s = ''.join(f'<stop offset="{o}" stop-color="{c}" stop-opacity="{a}"/>' for o, c, a in stops)
        self.defs.append(f'<linearGradient id="{i}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{s}</linearGradient>')
        return i

    def body(self, d, col, w=6, off=(-7, -7), hl=None, hlw=6):
        """A shape with its base colour, a shade to the lower right and an optional highlight stroke."""
        base, shade, light = C[col] if isinstance(col, str) else col
        k = self.clip(d)
        s = f'<path d="{d}" fill="{shade}"/>'
        s += f'<g clip-path="url(#{k})"><path d="{d}" fill="{base}" transform="translate({off[0]} {off[1]})"/></g>'
        if hl:
            s += f'<path d="{hl}" fill="none" stroke="{light}" stroke-width="{hlw}" stroke-linecap="round" clip-path="url(#{k})"/>'
        if w:
            s += f'<path d="{d}" fill="none" {st(w)}/>'
        return s

    def write(self, path, content):
        x, y, w, h = self.box
        defs = f'<defs>{"".join(self.defs)}</defs>' if self.defs else ''
        svg = (f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="{x:g} {y:g} {w:g} {h:g}">'
               f'{defs}\n{content}\n</svg>\n')
        full = os.path.join(ROOT, path)
        os.makedirs(os.path.dirname(full), exist_ok=True)
        with open(full, 'w') as f:
            f.write(svg)


def P(d, fill, w=6, extra=''):
    return f'<path d="{d}" fill="{fill}" {st(w) if w else ""} {extra}/>'


def F(d, fill, extra=''):
    return f'<path d="{d}" fill="{fill}" {extra}/>'


def L(d, colour, w=6, extra=''):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{w:g}" stroke-linecap="round" stroke-linejoin="round" {extra}/>'


def circ(cx, cy, r, fill, w=6, extra=''):
    return f'<circle cx="{cx:g}" cy="{cy:g}" r="{r:g}" fill="{fill}" {st(w) if w else ""} {extra}/>'


def ell(cx, cy, rx, ry, fill, w=6, extra=''):
    return f'<ellipse cx="{cx:g}" cy="{cy:g}" rx="{rx:g}" ry="{ry:g}" fill="{fill}" {st(w) if w else ""} {extra}/>'


def g(content, t='', extra=''):
    return f'<g transform="{t}" {extra}>{content}</g>' if t else f'<g {extra}>{content}</g>'


def shadow(cx, cy, rx, ry, a=.28):
    return f'<ellipse cx="{cx:g}" cy="{cy:g}" rx="{rx:g}" ry="{ry:g}" fill="{INK}" opacity="{a}"/>'


def rrect(x, y, w, h, r):
    """A rounded rectangle as a path."""
    r = min(r, w / 2, h / 2)
    return (f'M{x + r:g} {y:g}H{x + w - r:g}Q{x + w:g} {y:g} {x + w:g} {y + r:g}V{y + h - r:g}'
            f'Q{x + w:g} {y + h:g} {x + w - r:g} {y + h:g}H{x + r:g}Q{x:g} {y + h:g} {x:g} {y + h - r:g}'
            f'V{y + r:g}Q{x:g} {y:g} {x + r:g} {y:g}Z')


def circle_d(cx, cy, r):
    return f'M{cx - r:g} {cy:g}A{r:g} {r:g} 0 1 0 {cx + r:g} {cy:g}A{r:g} {r:g} 0 1 0 {cx - r:g} {cy:g}Z'


def ellipse_d(cx, cy, rx, ry):
    return f'M{cx - rx:g} {cy:g}A{rx:g} {ry:g} 0 1 0 {cx + rx:g} {cy:g}A{rx:g} {ry:g} 0 1 0 {cx - rx:g} {cy:g}Z'


def star_d(cx, cy, r1, r2, n=5, rot=-90):
    pts = []
    for i in range(n * 2):
        r = r1 if i % 2 == 0 else r2
        a = math.radians(rot + i * 180 / n)
        pts.append(f'{cx + r * math.cos(a):.1f} {cy + r * math.sin(a):.1f}')
    return 'M' + 'L'.join(pts) + 'Z'


def poly(pts):
    return 'M' + 'L'.join(f'{x:g} {y:g}' for x, y in pts) + 'Z'


HEART = 'M0 40C-70-2-40-62 0-26C40-62 70-2 0 40Z'
SEED = 'M0-56C40-40 58-4 54 24C50 56 26 70 0 70C-26 70-50 56-54 24C-58-4-40-40 0-56Z'
SHIELD = 'M0-52Q22-40 44-42Q48 12 0 54Q-48 12-44-42Q-22-40 0-52Z'


def heart(doc, col='red', w=6):
    return doc.body(HEART, col, w, off=(-7, -6), hl='M-34-14Q-34-34-16-34')


def leaf(rot, x, y, s=1.0, col='leaf'):
    base, shade, light = C[col]
    return g(P('M0 0C8-26 40-30 62-8C46 16 14 20 0 0Z', base, 6 / s) +
             F('M4 2C22 12 44 8 58-7C44 14 16 17 4 2Z', shade) +
             L('M4-1Q28-10 48-8', INK, 4 / s, 'opacity=".45"'), f'translate({x} {y}) rotate({rot}) scale({s})')


def seed(doc, col='seed', leaves=True, w=6):
    s = ''
    if leaves:
        s += leaf(-48, 0, -52, .62) + leaf(-150, 0, -52, .5)
    s += doc.body(SEED, col, w, off=(-9, -6), hl='M-38 4Q-34-22-14-38', hlw=8)
    return s


def coin(doc, r=34):
    k = r / 34
    return g(doc.body(circle_d(0, 0, 34), 'seed', 6 / k, off=(-5, -5), hl='M-24-8Q-20-22-8-26') +
             circ(0, 0, 22, 'none', 0, f'stroke="#f29a1f" stroke-width="6"') +
             L('M0-11V11', '#f29a1f', 8), f'scale({k:g})')


def diamond(doc, k=1.0):
    return g(P('M-20-26H20L36-6L0 34L-36-6Z', '#3fd0ff', 6 / k) + F('M-32-6H32L0 29Z', '#1e9be6') +
             F('M-13-6L0-23L13-6L0 29Z', '#b5f1ff') + P('M-20-26H20L36-6L0 34L-36-6Z', 'none', 6 / k),
             f'scale({k:g})')


def bolt(doc, k=1.0):
    d = 'M8-46L-26 6H-2L-12 46L26-8H2Z'
    return g(doc.body(d, 'yellow', 6 / k, off=(-6, -4), hl='M2-34L-14-4'), f'scale({k:g})')


def chest_box(doc, band='yellow', body='darkwood', lid=None, gem='#7df0ff', k=1.0):
    """The skill box of the board: a wooden chest with bands and a star."""
    b = C[body]
    lidc = lid or ('#e39a4f', b[1], '#ffd9a0')
    s = doc.body('M-54-2H54V58Q54 68 44 68H-44Q-54 68-54 58Z', (b[0], b[1], b[2]), 6, off=(-6, -8))
    s += doc.body('M-56 4V-14Q-54-46-22-46H22Q54-46 56-14V4Z', lidc, 6, off=(-6, -6), hl='M-40-24Q-36-38-14-40')
    s += P('M-40-42V68H-24V-46ZM40-42V68H24V-46Z', C[band][0], 4)
    s += P(star_d(0, 6, 23, 10), gem, 4)
    return g(s, f'scale({k:g})') if k != 1 else s


class Catalogue:
    """Collects the pictures of one folder and writes its catalogue.json."""

    def __init__(self, folder):
        self.folder = folder
        self.pictures = {}
        self.notes = []

    def add(self, path, size, file, note, show=None, slice_=None, crop=None):
        e = {'size': list(size), 'file': file}
        if show:
            e['show'] = show
        if slice_:
            e['slice'] = list(slice_)
        if crop:
            e['layers'] = [{'file': file, 'crop': crop}]
            del e['file']
        assert path not in self.pictures, path
        self.pictures[path] = e
        self.notes.append((path, size, note))

    def write(self):
        full = os.path.join(ROOT, self.folder, 'catalogue.json')
        lines = [f'    {json.dumps(k)}: {json.dumps(v)}' for k, v in self.pictures.items()]
        with open(full, 'w') as f:
            f.write('[{ "pictures": {\n' + ',\n'.join(lines) + '\n} }]\n')


def write_readme(cat, title, intro, extra=''):
    lines = [f'# {title}', '', intro, '', '| path | size | what it is for |', '|---|---|---|']
    for path, size, note in cat.notes:
        lines.append(f'| `{path}` | {size[0]:g} x {size[1]:g} | {note} |')
    if extra:
        lines += ['', extra.strip()]
    lines += ['', 'The SVG files, this list and catalogue.json are written by `draw.py` in this folder (`python3 draw.py`), '
              'with the helpers shared by the four folders of small art in `../ui/drawing.py`. Change the script, '
              'not the SVG, and run it again.']
    with open(os.path.join(ROOT, cat.folder, 'README.md'), 'w') as f:
        f.write('\n'.join(lines) + '\n')
