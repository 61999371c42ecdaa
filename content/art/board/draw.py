"""Writes the board's pieces, marks and skill bar."""
import os, sys
HERE = os.path.dirname(os.path.abspath(__file__))
sys.path[:0] = [HERE, os.path.join(HERE, '..', 'ui'), os.path.join(HERE, '..', 'icons')]
from drawing import *

cat = Catalogue('board')
CELL = (-92.5, -92.5, 185, 185)


def cell_pic(path, file, content, note, doc=None):
    d = doc or Doc(CELL)
    d.write(f'board/{file}', content(d) if callable(content) else content)
    cat.add(path, (185, 185), file, note)


# ---- pieces ----
cell_pic('Board/Seed', 'seed.svg', lambda d: shadow(0, 72, 58, 13) + seed(d),
         'a seed: the yellow drop with its leaves; its number is drawn by code over the lower middle (about y 0 to 60 '
         'below the centre)')
cell_pic('Board/SkillBox', 'skillbox.svg', lambda d: shadow(0, 72, 58, 13) + chest_box(d), 'a skill box on the board')


def float_mark(d):
    w = 'M0 0C-18-34-52-34-60-16C-48-16-46-8-56 0C-44 0-42 8-50 14C-30 14-14 10 0 4Z'
    s = ell(0, 72, 52, 10, '#bff3ff', 0, 'opacity=".55"')
    s += g(d.body(w, 'white', 7, off=(3, -4)), 'translate(-40 10) scale(.8)')
    s += g(d.body(w, 'white', 7, off=(3, -4)), 'translate(40 10) scale(-.8 .8)')
    return s


cell_pic('Board/Float', 'float.svg', float_mark,
         'the float marker (`FloatObj`) of a seed, a skill box or the hero: a pair of wings at the piece\'s sides and '
         'a pale glow under it; draw it behind the piece')


# ---- walls ----
def wall_row(d, hint=False):
    s = ''
    if not hint:
        s += F(rrect(4, 12, 192, 40, 16), INK, 'opacity=".25"')
    for i in range(3):
        x = 4 + i * 64
        if hint:
            s += P(rrect(x, 4, 60, 40, 12), '#fff', 0, 'opacity=".35"')
            s += P(rrect(x, 4, 60, 40, 12), 'none', 0, 'stroke="#fff" stroke-width="5" stroke-dasharray="10 8"')
        else:
            s += d.body(rrect(x, 4, 60, 40, 12), 'stone', 6, off=(0, -10), hl=f'M{x + 12} 12H{x + 30}')
    return s


def wall_col(d, hint=False):
    s = ''
    if not hint:
        s += F(rrect(8, 8, 36, 192, 14), INK, 'opacity=".25"')
    for i in range(3):
        y = 4 + i * 64
        if hint:
            s += P(rrect(4, y, 36, 60, 12), '#fff', 0, 'opacity=".35"')
            s += P(rrect(4, y, 36, 60, 12), 'none', 0, 'stroke="#fff" stroke-width="5" stroke-dasharray="10 8"')
        else:
            s += d.body(rrect(4, y, 36, 60, 12), 'stone', 6, off=(-8, -8), hl=f'M12 {y + 12}V{y + 28}')
    return s


for name, fn, box, size, note in (
        ('Row', wall_row, (0, 0, 200, 56), (200, 56), 'an inner wall along the top or bottom of a cell (a row wall): '
                                                   'three stones, centred on the cell edge'),
        ('Col', wall_col, (0, 0, 48, 204), (48, 204), 'an inner wall along the left or right of a cell (a column '
                                                     'wall), centred on the cell edge')):
    d = Doc(box)
    d.write(f'board/wall-{name.lower()}.svg', fn(d))
    cat.add(f'Board/Wall/{name}', size, f'wall-{name.lower()}.svg', note)
    d = Doc(box)
    d.write(f'board/wall-{name.lower()}-hint.svg', fn(d, True))
    cat.add(f'Board/Wall/{name}Hint', size, f'wall-{name.lower()}-hint.svg',
            'a free wall place, dashed, for the wall skills\' hints')


# ---- frame ----
def frame(d):
    outer = rrect(0, 0, 300, 292, 40)
    inner = rrect(25, 25, 250, 250, 14)
    s = F(rrect(0, 18, 300, 292, 40), INK, 'opacity=".3"')
    s += P(outer + inner, '#8a5a33', 6, 'fill-rule="evenodd"')
    s += F(rrect(3, 3, 294, 276, 37) + inner, '#c98a4b', 'fill-rule="evenodd"')
    s += L('M40 12H260M12 40V250M288 40V250', '#e0a868', 6)
    s += L('M40 283H260', '#6b4424', 5, 'opacity=".6"')
    for x, y in ((14, 14), (286, 14), (14, 270), (286, 270)):
        s += circ(x, y, 5, '#6b4424', 3)
    s += P(inner, 'none', 6)
    return s


d = Doc((0, 0, 300, 310))
d.write('board/frame.svg', frame(d))
cat.add('Board/Frame', (300, 310), 'frame.svg', 'the wooden frame round the board, stretchable with a hole in the '
        'middle: at 980 x 990 the hole is 930 x 930, 25 from the left, right and top, and the bottom lip is deeper',
        slice_=(60, 60, 60, 80))


# ---- barriers ----
def black_hole(d):
    k = d.radial([(0, '#0c0616', 1), (1, '#3d2270', 1)])
    s = ell(0, 0, 78, 70, '#6b4a2e', 6) + F('M60-38Q78-10 70 20Q60 52 20 62Q60 30 60-38Z', '#4d3420')
    s += ell(0, 3, 64, 55, f'url(#{k})', 0)
    s += L('M-48 8Q-40-38 10-34Q46-26 38 10Q28 36-4 28Q-24 18-14-2Q-2-14 10-2', '#a06bff', 6, 'opacity=".8"')
    s += L('M-50-34Q-40-52-16-58', '#9c7a52', 6)
    return s


def portal(d):
    k = d.radial([(0, '#ffffff', 1), (.35, '#8ff3ff', 1), (1, '#1e6fd0', 1)])
    s = ell(0, 0, 78, 70, '#2450b0', 6)
    s += ell(0, 2, 66, 58, f'url(#{k})', 0)
    for i in range(12):
        s += g(L('M0-60V-70', '#b4d3ff', 5), f'scale(1 .9) rotate({i * 30})')
    s += L('M-44 10Q-40-34 6-34Q40-28 36 4Q28 30 0 24Q-18 18-12 2Q-4-10 8-2', '#fff', 6, 'opacity=".9"')
    s += L('M0 0V-30M0 0L22 10', INK, 7) + circ(0, 0, 6, INK, 0)
    s += L('M-50-36Q-38-54-14-60', '#b4d3ff', 6)
    return s


def glue(d):
    dd = ('M-66 0Q-76-30-48-36Q-44-62-12-56Q10-72 34-52Q66-56 64-24Q84-2 64 22Q70 52 36 50Q16 70-10 56'
          'Q-40 68-50 42Q-78 34-66 0Z')
    s = d.body(dd, 'pink', 6, off=(-8, -8), hl='M-48-16Q-42-34-24-36', hlw=7)
    s += circ(30, -10, 22, '#ffd1ea', 5) + L('M20-20Q24-26 32-26', '#fff', 5)
    s += circ(-30, 24, 8, '#e0559e', 0) + circ(-6, 36, 5, '#e0559e', 0) + circ(44, 32, 6, '#e0559e', 0)
    return s


cell_pic('Barrier/BlackHole', 'barrier-blackhole.svg', black_hole, 'the black hole barrier (also its introduction card)')
cell_pic('Barrier/Portay', 'barrier-portay.svg', portal, 'the time tunnel barrier: a blue vortex with a clock face')
cell_pic('Barrier/Glue', 'barrier-glue.svg', glue, 'the chewing-gum barrier: a pink splat with a bubble')


WAY = {'Top': 'up', 'Down': 'down', 'Left': 'left', 'Right': 'right'}
SIDE = {'Top': 'top', 'Down': 'bottom', 'Left': 'left', 'Right': 'right'}

# ---- shields ----
def plate(d):
    dd = 'M-66-72Q0-108 66-72L58-48Q0-78-58-48Z'
    s = d.body(dd, ('#8fb6ff', '#2450b0', '#e0ecff'), 6, off=(0, 9), hl='M-46-72Q0-94 46-72', hlw=5)
    s += circ(-36, -68, 5, '#fff', 3) + circ(0, -78, 5, '#fff', 3) + circ(36, -68, 5, '#fff', 3)
    return s


for side, rot in (('Top', 0), ('Right', 90), ('Down', 180), ('Left', 270)):
    d = Doc(CELL)
    d.write(f'board/shield-{side.lower()}.svg', g(plate(d), f'rotate({rot})'))
    cat.add(f'Shield/{side}', (185, 185), f'shield-{side.lower()}.svg',
            f'a shield plate on the {SIDE[side]} side of a piece; '
            f'lay it over the piece, centred')


def all_round(d):
    k = d.radial([(0, '#b4d3ff', 0), (.8, '#b4d3ff', .15), (1, '#e8f3ff', .6)])
    s = circ(0, 0, 86, f'url(#{k})', 0)
    s += circ(0, 0, 86, 'none', 0, 'stroke="#3d8bfd" stroke-width="6" opacity=".9"')
    s += L('M-66-40Q-50-66-20-76', '#fff', 8, 'opacity=".9"') + L('M60 44Q52 58 40 66', '#fff', 5, 'opacity=".6"')
    return s


cell_pic('Shield/All', 'shield-all.svg', all_round, 'a bubble shield on every side of a piece, over it')


# ---- spawn marker ----
def spawn_ring(d):
    s = circ(0, 0, 62, INK, 0, 'opacity=".15"')
    s += circ(0, 0, 62, 'none', 0, 'stroke="#fff" stroke-width="6" stroke-dasharray="16 14" stroke-linecap="round"')
    return s


# The countdown's badge is drawn by code over the ring.
cell_pic('Board/Spawn/Ring', 'spawn-ring.svg', spawn_ring, 'the spawn marker\'s dashed ring, to turn slowly')


# ---- arrows ----
def arrow(d, rot):
    return g(P('M-20 12L0-16L20 12Z', '#fff', 6), f'rotate({rot})')


for name, rot in (('Top', 0), ('Right', 90), ('Down', 180), ('Left', 270)):
    d = Doc((-30, -30, 60, 60))
    d.write(f'board/arrow-{name.lower()}.svg', arrow(d, rot))
    cat.add(f'Board/Arrow/{name}', (60, 60), f'arrow-{name.lower()}.svg',
            f'a plant\'s planned step ({name}), pointing {WAY[name]}; set it just outside the piece on that side')


def push(d, rot):
    s = L('M0 22V-6', INK, 34) + L('M0 22V-6', '#ffb02e', 20)
    s += P('M-30-4L0-38L30-4Z', '#ffb02e', 6)
    s += L('M-6 18V0', '#ffe0a3', 6)
    return g(s, f'rotate({rot})')


for name, rot in (('Top', 0), ('Right', 90), ('Down', 180), ('Left', 270)):
    d = Doc((-46, -46, 92, 92))
    d.write(f'board/push-{name.lower()}.svg', push(d, rot))
    cat.add(f'Board/Push/{name}', (92, 92), f'push-{name.lower()}.svg',
            f'the push hint arrow of the drag skills, pointing {WAY[name]}')


# ---- hand, selection and cell hint ----
def hand(d):
    s = d.body(rrect(-16, -84, 30, 84, 15), 'white', 6, off=(-6, -4), hl='M-6-72V-20')
    s += d.body(rrect(-34, -26, 76, 70, 24), 'white', 6, off=(-8, -8))
    s += L('M14-24Q26-30 34-20M22 -2Q34-6 40 4M22 18Q32 16 38 26', INK, 5)
    s += d.body('M-34-6Q-52-14-54 4Q-54 20-30 26Z', 'white', 6, off=(-4, -4))
    s += P(rrect(-28, 44, 64, 22, 8), '#3d8bfd', 6)
    return g(s, 'translate(4 14) rotate(-14) scale(1.12)')


d = Doc((-80, -90, 160, 190))
d.write('board/hand.svg', hand(d))
cat.add('Guide/Hand', (160, 190), 'hand.svg', 'the tutorial\'s pointing hand; its fingertip is about 64 from the left '
        'and 10 from the top, the point to place on the target')


def select(d, col):
    s = ''
    for rot in (0, 90, 180, 270):
        s += g(L('M-84-44V-72Q-84-84-72-84H-44', INK, 18) + L('M-84-44V-72Q-84-84-72-84H-44', col, 8),
               f'rotate({rot})')
    return s


for name, col, note in (('/Gold', '#ffd23f', 'the selection frame of a chosen piece'),
                        ('/Red', '#ff5a5f', 'the selection frame of a skill\'s target')):
    d = Doc(CELL)
    f = f'select{name.replace("/", "-").lower()}.svg'
    d.write(f'board/{f}', select(d, col))
    cat.add(f'Board/Select{name}', (185, 185), f, note)


def cell_hint(d):
    s = F(rrect(-84, -84, 168, 168, 22), '#fff', 'opacity=".28"')
    s += P(rrect(-84, -84, 168, 168, 22), 'none', 0, 'stroke="#fff" stroke-width="6" stroke-dasharray="18 14" '
                                                      'stroke-linecap="round"')
    return s


cell_pic('Board/CellHint', 'cell-hint.svg', cell_hint, 'a free cell offered as a target (Send, BuildAPit)')


# ---- hit points ----
d = Doc((0, 0, 148, 22))
d.write('board/hp-back.svg', P(rrect(0, 0, 148, 22, 11), INK, 0))
cat.add('Board/Hp/Back', (148, 22), 'hp-back.svg', 'the dark bed of a hit-point bar; the 140 x 14 row of pips sits '
        'in it 4 in from each edge', slice_=(11, 11, 11, 11))
for name, col in (('Hero', 'green'), ('Enemy', 'red')):
    base, shade, light = C[col]
    d = Doc((0, 0, 48, 14))
    s = P(rrect(1.5, 1, 45, 12, 5), shade, 0) + P(rrect(1.5, 1, 45, 9, 5), base, 0)
    s += L('M7 4H30', light, 2.5, 'opacity=".8"')
    d.write(f'board/hp-{name.lower()}.svg', s)
    cat.add(f'Board/Hp/{name}', (48, 14), f'hp-{name.lower()}.svg',
            {'Hero': 'a hero\'s hit-point pip', 'Enemy': 'a plant\'s hit-point pip'}[name] + ', stretchable to 140 / MaxHp wide',
            slice_=(6, 6, 6, 6))


# ---- skill bar ----
def slab(d, w, h, top, side, depth=16, pressed=False, gloss=True):
    if pressed:
        depth = 6
    s = P(rrect(3, 3 + (16 - depth), w - 6, h - 6 - (16 - depth), 30), side, 6)
    s += F(rrect(6, 6 + (16 - depth), w - 12, h - 12 - depth - (16 - depth) + 4, 27), top)
    if gloss:
        s += F(rrect(17, 13 + (16 - depth), w - 34, 26, 13), '#fff', 'opacity=".3"')
    return s


d = Doc((0, 0, 146, 150))
d.write('board/slot-active.svg', slab(d, 146, 150, '#3d8bfd', '#2450b0'))
cat.add('SkillBar/Active/Normal', (146, 150), 'slot-active.svg', 'an active skill button, normal; the icon sits on '
        'the top face, centred 70 from the top')
d = Doc((0, 0, 146, 150))
d.write('board/slot-active-pressed.svg', slab(d, 146, 150, '#5aa0ff', '#2450b0', pressed=True))
cat.add('SkillBar/Active/Pressed', (146, 150), 'slot-active-pressed.svg', 'an active skill button pressed or armed: '
        'the face dipped 10 lower (move the icon with it)')
d = Doc((0, 0, 146, 150))
d.write('board/slot-active-unusable.svg',
        F(rrect(3, 3, 140, 144, 30), '#474260', 'opacity=".55"') + F(rrect(6, 6, 134, 128, 27), '#6d6785', 'opacity=".35"'))
cat.add('SkillBar/Active/Unusable', (146, 150), 'slot-active-unusable.svg', 'the unusable veil, laid over the normal '
        'look')
d = Doc((0, 0, 146, 150))
d.write('board/slot-active-spare.svg', slab(d, 146, 150, '#6d6785', '#474260') +
        g(P(star_d(0, 0, 40, 18), '#8d86a6', 5), 'translate(73 68)'))
cat.add('SkillBar/Active/Spare', (146, 150), 'slot-active-spare.svg', 'a spare active slot holding no skill')


def passive(d, col, ring=False):
    base, shade, light = col
    s = d.body(circle_d(0, 0, 46), (base, shade, light), 6, off=(-5, -5))
    if ring:
        s += circ(0, 0, 53, 'none', 0, 'stroke="#fff" stroke-width="6"')
    return s


for name, col, ring, note in (
        ('Owned', C['purple'], False, 'a passive skill icon\'s backing, owned'),
        ('NotOwned', ('#6d6785', '#474260', '#8d86a6'), False, 'a passive icon\'s backing, not owned yet (show the icon '
                                                               'at half strength on it)'),
        ('Pressed', C['purple'], True, 'a passive icon\'s backing while pressed')):
    d = Doc((-60, -60, 120, 120))
    d.write(f'board/slot-passive-{name.lower()}.svg', passive(d, col, ring))
    cat.add(f'SkillBar/Passive/{name}', (120, 120), f'slot-passive-{name.lower()}.svg', note)

d = Doc((-28, -28, 56, 56))
d.write('board/slot-badge.svg', d.body(circle_d(0, 0, 24), 'red', 5, off=(-3, -3)))
cat.add('SkillBar/Badge', (56, 56), 'slot-badge.svg', 'the charge counter\'s badge on a skill button\'s top right')


def bubble(d):
    dd = 'M30 3H270Q297 3 297 30V140Q297 167 270 167H70L34 196L42 167H30Q3 167 3 140V30Q3 3 30 3Z'
    s = F('M30 11H270Q297 11 297 38V148Q297 175 270 175H70L34 204L42 175H30Q3 175 3 148V38Q3 11 30 11Z', INK,
          'opacity=".25"')
    s += P(dd, '#fff7e6', 6)
    s += L('M24 150V40', '#d9b98a', 0)
    return s


d = Doc((0, 0, 300, 206))
d.write('board/bubble.svg', bubble(d))
cat.add('SkillBar/Bubble', (300, 206), 'bubble.svg', 'the skill description bubble, cream, its tail at the lower '
        'left (mirror it for the left-hand slots); stretchable, text inside the 30-unit margin', slice_=(60, 40, 60, 60))

cat.write()
write_readme(cat, 'Board', """Pieces, marks and the skill bar of the board, drawn for 185-unit cells. Pieces stand centred on
their cell and carry their own soft shadow. Numbers (seed values, counts, charges) are drawn by code.""", """
Notes
- Walls: the row piece is 200 x 56 with its stones centred on the cell edge; the column piece is 48 x 204.
- The plan arrows and push arrows come in four directions and one to rotate.
- Shield plates are full-cell pictures, so they are placed at the piece's centre like the piece itself.
- The push arrows also serve the turn hint round a plant and the tutorial's four swipe arrows on the hero.
- The acting-order labels of a long press can sit on `SkillBar/Badge`.""")
