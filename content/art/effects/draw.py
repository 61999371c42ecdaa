"""Writes the effects."""
import os, sys
HERE = os.path.dirname(os.path.abspath(__file__))
sys.path[:0] = [HERE, os.path.join(HERE, '..', 'ui'), os.path.join(HERE, '..', 'icons')]
from drawing import *
import random

cat = Catalogue('effects')
BOX = (-120, -120, 240, 240)
FRAMES = 6


def ease_out(t):
    return 1 - (1 - t) ** 2


def sparkle(x, y, r, col='#fff', w=4, op=1):
    return g(P(star_d(0, 0, r, r * .32, 4), col, w), f'translate({x:.1f} {y:.1f})', f'opacity="{op:.2f}"')


def burst(r1, r2, n, col, w=6, rot=-90):
    return P(star_d(0, 0, r1, r2, n, rot), col, w)


def puff(x, y, r, col, op):
    d = (f'M{x - r:.1f} {y:.1f}Q{x - r:.1f} {y - r:.1f} {x - r * .2:.1f} {y - r * .8:.1f}Q{x + r * .4:.1f} {y - r * 1.2:.1f} '
         f'{x + r * .8:.1f} {y - r * .5:.1f}Q{x + r * 1.3:.1f} {y:.1f} {x + r * .7:.1f} {y + r * .6:.1f}'
         f'Q{x:.1f} {y + r:.1f} {x - r * .6:.1f} {y + r * .6:.1f}Q{x - r * 1.1:.1f} {y + r * .4:.1f} {x - r:.1f} {y:.1f}Z')
    return g(F(d, col) + L(d, INK, 4, 'opacity=".35"'), '', f'opacity="{op:.2f}"')


def eat(d, t):
    s = ''
    if t < .5:
        k = .6 + t * 1.4
        s += g(burst(70 * k, 40 * k, 8, '#fff', 5), '', f'opacity="{1 - t * 2:.2f}"')
    for i in range(8):
        a = math.radians(i * 45 + 20)
        dist = 20 + 80 * ease_out(t)
        r = 17 * (1 - t * .6)
        x, y = dist * math.cos(a), dist * math.sin(a) + 30 * t * t
        s += g(P('M0-14Q12-10 12 2Q10 14 0 14Q-12 12-12 0Q-10-12 0-14Z', '#ffc93c' if i % 2 else '#f29a1f', 5),
               f'translate({x:.1f} {y:.1f}) rotate({i * 40 + 200 * t:.0f}) scale({r / 14:.2f})',
               f'opacity="{1 - t * .8:.2f}"')
    return s


def plus(x, y, k, col, op):
    dd = 'M-6-18H6V-6H18V6H6V18H-6V6H-18V-6H-6Z'
    return g(L(dd, INK, 11 / k) + F(dd, '#ffffff') + L(dd, col, 5 / k) + L('M-1-11V-4', '#b6f5c4', 3 / k),
             f'translate({x:.1f} {y:.1f}) scale({k:.2f})',
             f'opacity="{op:.2f}"')


def heal(d, t):
    s = ell(0, 70, 50 + 40 * t, 14 + 10 * t, 'none', 0,
            f'stroke="#3ddc5f" stroke-width="{8 * (1 - t) + 2:.1f}" opacity="{1 - t:.2f}"')
    for i, (x, ph, k) in enumerate(((-44, 0, 1.1), (10, .3, 1.4), (52, .15, .9), (-14, .55, .8))):
        tt = (t + ph) % 1
        y = 70 - 150 * tt
        op = min(1, tt * 5) * (1 - tt) * min(1, (1 - t) * 3)
        s += plus(x, y, k, '#3ddc5f', min(1, op * 1.6))
    return s


def poison(d, t):
    s = ''
    for i, (x, y, r) in enumerate(((-30, 20, 34), (24, 10, 40), (0, -20, 30), (-40, -20, 22), (40, -30, 24))):
        k = .8 + .7 * t
        s += puff(x * (1 + t * .5), y - 30 * t, r * k, '#d7c2ff' if i % 2 else '#c0a0ff', max(0, 1 - t * .95))
    for i in range(7):
        rr = random.Random(i)
        x = rr.uniform(-60, 60)
        ph = rr.uniform(0, .5)
        tt = min(1, max(0.05, (t - ph) / (1 - ph) + .15))
        y = 40 - 140 * tt
        r = rr.uniform(8, 14) * (1 + tt * .4)
        op = 1 - tt
        if tt > 0:
            s += circ(x, y, r, '#b8f060', 4, f'opacity="{op:.2f}"') + \
                 L(f'M{x - r * .4:.1f} {y - r * .3:.1f}Q{x - r * .3:.1f} {y - r * .6:.1f} {x:.1f} {y - r * .6:.1f}',
                   '#fff', 3, f'opacity="{op:.2f}"')
    return s


def crushed(d, t):
    w = 78 + 14 * t
    h = 22 * (1 - t * .4)
    splat = (f'M{-w} 62Q{-w - 8} {62 - h * .6} {-w * .6:.1f} {62 - h:.1f}Q0 {62 - h * 1.5:.1f} {w * .6:.1f} {62 - h:.1f}'
             f'Q{w + 8} {62 - h * .6} {w} 62Q0 {72 + h * .2:.1f} {-w} 62Z')
    face = (L(f'M-24 {54 - h * .5:.1f}l10 6m0-6l-10 6M14 {54 - h * .5:.1f}l10 6m0-6l-10 6', INK, 4) +
            L(f'M-8 {62 - h * .2:.1f}Q0 {58 - h * .2:.1f} 8 {62 - h * .2:.1f}', INK, 4))
    s = g(P(splat, '#4fc24a', 6) + F(f'M{-w * .5:.1f} 62Q0 {60 - h * .4:.1f} {w * .7:.1f} 62Q0 68 {-w * .5:.1f} 62Z',
                                      '#2f9440') +
          L(f'M{-w * .6:.1f} {60 - h * .6:.1f}Q{-w * .3:.1f} {58 - h:.1f} 0 {58 - h:.1f}', '#b9ee9a', 5) + face,
          '', f'opacity="{min(1, (1 - t) * 2.2):.2f}"')
    for side in (-1, 1):
        for i in range(3):
            x = side * (56 + 40 * ease_out(t) + i * 12)
            y = 56 - i * 14 - 16 * t
            s += puff(x, y, (13 - i * 3) * (1 + t * .8), '#f3ead6', max(0, .95 - t))
    for i in range(3):
        y = -10 - 40 * ease_out(t)
        x = -30 + i * 30
        s += g(P(star_d(0, 0, 11, 5), '#ffd23f', 4), f'translate({x} {y:.1f}) rotate({t * 120 + i * 30:.0f})',
               f'opacity="{max(0, 1 - t * 1.2):.2f}"')
    return s


def struck(d, t):
    s = ''
    if t < .6:
        k = 1.2 - t
        s += g(burst(90 * k, 44 * k, 10, '#ffd23f', 6), '', f'opacity="{1 - t / .6:.2f}"')
        s += g(burst(54 * k, 26 * k, 10, '#fff', 0), '', f'opacity="{1 - t / .6:.2f}"')
    for i in range(7):
        a = math.radians(i * 51 + 10)
        dist = 30 + 90 * ease_out(t)
        x, y = dist * math.cos(a), dist * math.sin(a) + 50 * t * t
        if i % 2:
            s += g(leaf(0, 0, 0, .34), f'translate({x:.1f} {y:.1f}) rotate({i * 60 + 300 * t:.0f})',
                   f'opacity="{1 - t:.2f}"')
        else:
            s += g(P('M0-12Q12-12 12 0Q12 12 0 12Q-6 0 0-12Z', '#ff5a5f', 4),
                   f'translate({x:.1f} {y:.1f}) rotate({i * 40 + 200 * t:.0f})', f'opacity="{1 - t:.2f}"')
    return s


def fallen(d, t):
    """Spun away: a spiral that turns and shrinks to a point, then a small puff and a glint."""
    s = ''
    k = 1 - t * .8
    pts = []
    for n in range(60):
        a = n / 59 * 4 * math.pi
        r = 6 + 84 * n / 59
        pts.append((r * math.cos(a + t * 6), r * .55 * math.sin(a + t * 6)))
    dd = 'M' + 'L'.join(f'{x * k:.1f} {y * k:.1f}' for x, y in pts)
    op = max(0, 1 - t * 1.1)
    s += L(dd, INK, 12, f'opacity="{op * .6:.2f}"') + L(dd, '#fff', 6, f'opacity="{op:.2f}"')
    if t > .4:
        tt = (t - .4) / .6
        for i in range(5):
            a = math.radians(i * 72 - 90)
            s += puff(34 * tt * math.cos(a), 30 * tt * math.sin(a), 12 + 10 * tt, '#f3ead6', 1 - tt)
        s += sparkle(0, -20 - 30 * tt, 16 * (1 - tt * .5), '#fff', 4, 1 - tt)
    return s


def stun(d, t):
    s = ell(0, -70, 56, 16, 'none', 0, 'stroke="#fff" stroke-width="4" opacity=".6"')
    for i in range(3):
        a = (t + i / 3) * 2 * math.pi
        x, y = 56 * math.cos(a), -70 + 16 * math.sin(a)
        k = .8 + .3 * math.sin(a)
        s += g(P(star_d(0, 0, 16, 7), '#ffd23f', 4), f'translate({x:.1f} {y:.1f}) scale({k:.2f})')
    return s


def firework(d, t):
    cols = ['#ff5a5f', '#ffd23f', '#3fd0ff', '#3ddc5f', '#ff8fc8', '#b48cff']
    s = ''
    if t < .1:
        s += circ(0, 0, 40, '#fff3b8', 0) + circ(0, 0, 22, '#fff', 0)
    fade = 1 - t ** 3
    for i in range(14):
        a = math.radians(i * 360 / 14)
        for j in range(3):
            dist = (40 + 62 * ease_out(t)) * (1 - j * .2)
            x, y = dist * math.cos(a), dist * math.sin(a) + 26 * t * t
            r = (9 - j * 2.5) * (1 - t * .45)
            s += circ(x, y, r, cols[i % 6], 0, f'opacity="{fade * (1 - j * .3):.2f}"')
            if j == 0:
                s += circ(x - r * .3, y - r * .3, r * .4, '#fff', 0, f'opacity="{fade:.2f}"')
    return s


def spark(d, t):
    rr = random.Random(int(t * 100) + 3)
    s = ''
    for i in range(3):
        a = rr.uniform(0, 2 * math.pi)
        pts = [(0, 0)]
        for j in range(4):
            dist = (j + 1) * rr.uniform(14, 22)
            off = rr.uniform(-16, 16)
            pts.append((dist * math.cos(a) - off * math.sin(a), dist * math.sin(a) + off * math.cos(a)))
        dd = 'M' + 'L'.join(f'{x:.1f} {y:.1f}' for x, y in pts)
        s += L(dd, '#3fd0ff', 10, 'opacity=".55"') + L(dd, '#fff', 4)
    for i in range(5):
        s += circ(rr.uniform(-60, 60), rr.uniform(-60, 60), rr.uniform(3, 6), '#fff3b8', 0)
    s += circ(0, 0, 10, '#fff', 0) + circ(0, 0, 18, '#3fd0ff', 0, 'opacity=".4"')
    return s



def knocked_out(d, t):
    """The hero knocked out: a puff of dust and stars turning over the spot; comic, not grim."""
    s = ''
    for i in range(6):
        a = math.radians(i * 60 + 30)
        dist = 30 + 60 * ease_out(t)
        s += puff(dist * math.cos(a), 40 + dist * math.sin(a) * .4, 22 * (1 + t * .6), '#f3ead6', max(0, .95 - t * .95))
    for i in range(3):
        a = (t * .8 + i / 3) * 2 * math.pi
        x, y = 50 * math.cos(a), -50 - 60 * t + 14 * math.sin(a)
        s += g(P(star_d(0, 0, 18, 8), '#ffd23f', 4), f'translate({x:.1f} {y:.1f})', f'opacity="{min(1, 2 - t * 2):.2f}"')
    return s


def impact(d, t):
    """A blow landing: a short white and yellow star."""
    k = .7 + .5 * ease_out(t)
    s = g(burst(60 * k, 30 * k, 8, '#ffd23f', 6, -90 + 20 * t), '', f'opacity="{1 - t:.2f}"')
    s += g(burst(36 * k, 16 * k, 8, '#fff', 0, -70 + 20 * t), '', f'opacity="{1 - t:.2f}"')
    for i in range(4):
        a = math.radians(i * 90 + 45)
        r1, r2 = 40 + 50 * t, 60 + 55 * t
        s += L(f'M{r1 * math.cos(a):.1f} {r1 * math.sin(a):.1f}L{r2 * math.cos(a):.1f} {r2 * math.sin(a):.1f}', INK, 7,
               f'opacity="{1 - t:.2f}"')
    return s


def box_open(d, t):
    """A skill box bursting open under the hero: planks fly, light swells; the skill's icon is shown over it."""
    s = ''
    k = d.radial([(0, '#fff6b0', 1), (.6, '#ffd23f', .5), (1, '#ffd23f', 0)])
    s += circ(0, 0, 40 + 70 * ease_out(t), f'url(#{k})', 0, f'opacity="{1 - t * .8:.2f}"')
    for i in range(6):
        a = math.radians(i * 60 - 60)
        dist = 20 + 90 * ease_out(t)
        s += g(P(rrect(-16, -6, 32, 12, 4), '#c4793b', 4), f'translate({dist * math.cos(a):.1f} '
               f'{dist * math.sin(a) + 60 * t * t:.1f}) rotate({i * 50 + 300 * t:.0f})', f'opacity="{1 - t:.2f}"')
    for i in range(5):
        a = math.radians(i * 72 - 90)
        dist = 50 + 50 * t
        s += sparkle(dist * math.cos(a), dist * math.sin(a), 14 * (1 - t * .5), '#fff', 4, 1 - t * .9)
    return s


ANIMS = [
    ('Eat', eat, 'seed crumbs flying from a bite'),
    ('Heal', heal, 'green crosses rising from a healed piece'),
    ('Death/Poison', poison, 'a plant dying of poison: violet clouds and rising green bubbles'),
    ('Death/Crushed', crushed, 'a plant crushed flat, dust puffing to the sides'),
    ('Death/Struck', struck, 'a plant struck down by a weapon: a burst, leaves and petals'),
    ('Death/Fallen', fallen, 'a piece fallen off the board or into a pit: a shrinking swirl, then a puff'),
    ('Death/Hero', knocked_out, 'the hero knocked out: dust and stars'),
    ('Impact', impact, 'a blow landing on a piece that survives it'),
    ('BoxOpen', box_open, 'a skill box bursting open; show the won icon over it'),
    ('Stun', stun, 'stars circling over a stunned plant\'s head (loop the frames)'),
    ('Firework', firework, 'a firework burst'),
]

for name, fn, note in ANIMS:
    n = FRAMES
    for i in range(n):
        t = i / (n - 1) if name not in ('Stun',) else i / n
        d = Doc(BOX)
        file = f'{name.lower().replace("/", "-")}-{i}.svg'
        d.write(f'effects/{file}', fn(d, t))
        cat.add(f'Effects/{name}/{i}', (240, 240), file, f'{note}, frame {i} of {n}' if i == 0 else f'frame {i}')

# One spark, the first moment of its flash: the chest's landing sparkle and its marker.
d = Doc(BOX)
d.write('effects/spark-0.svg', spark(d, 0))
cat.add('Effects/Spark/0', (240, 240), 'spark-0.svg', 'an electric spark, for sparkles and markers')


# ---- single pictures ----
def trail(d):
    k = d.linear([(0, '#fff3b8', 0), (.7, '#ffd23f', .8), (1, '#fff', 1)], 0, 0, 1, 0)
    s = F('M-110 0Q-40-6 40-26Q80-26 80 0Q80 26 40 26Q-40 6-110 0Z', f'url(#{k})')
    s += P(star_d(60, 0, 30, 13), '#fff', 5) + circ(60, 0, 8, '#ffd23f', 0)
    s += sparkle(-20, -16, 8, '#fff', 3, .9) + sparkle(-60, 12, 6, '#fff', 3, .7)
    return s


d = Doc((-120, -40, 240, 80))
d.write('effects/trail.svg', trail(d))
cat.add('Mission/Trail', (240, 80), 'trail.svg', 'the flying trail of missions, skills and effects: a star with a '
        'golden tail; it points right, so turn it to the direction of flight')


def rain(d):
    return F('M0-30Q5-6 5 20Q5 30 0 30Q-5 30-5 20Q-5-6 0-30Z', '#cfe8ff', 'opacity=".85"')


def snow(d):
    s = ''
    for a in range(0, 180, 60):
        s += g(L('M0-16V16M-6-12L0-6L6-12M-6 12L0 6L6 12', '#fff', 3.5), f'rotate({a})')
    # A little see-through, so that a flake crossing a piece never hides its number or its pips.
    return g(s, extra='opacity=".72"')


def fog(d):
    # Thin enough that the board reads through two banks laid over each other, at night too.
    k = d.linear([(0, '#ffffff', 0), (.5, '#ffffff', .42), (1, '#ffffff', 0)], 0, 0, 1, 0)
    dd = ('M-300 40Q-290-10-220-10Q-200-60-130-50Q-90-90-20-60Q40-90 90-50Q160-70 190-20Q270-30 300 40Q150 60 0 50'
          'Q-150 60-300 40Z')
    return F(dd, f'url(#{k})') + F('M-240 50Q-120 20 0 40Q120 20 240 50Q0 70-240 50Z', '#ffffff', 'opacity=".2"')


def flowlight(d):
    k = d.linear([(0, '#ffffff', 0), (.42, '#ffffff', 0), (.5, '#ffffff', .85), (.58, '#ffffff', 0),
                  (1, '#ffffff', 0)], 0, 1, 1, 0)
    return F('M0 0H256V256H0Z', f'url(#{k})')


def rays(d):
    k = d.radial([(0, '#fff6b0', 1), (.6, '#ffd23f', .5), (1, '#ffd23f', 0)])
    s = circ(0, 0, 160, f'url(#{k})', 0, 'opacity=".8"')
    for i in range(12):
        s += g(F('M-14 0L0-160L14 0Z' if False else 'M0 0L-26-156Q0-166 26-156Z', '#fff3b8', 'opacity=".55"'),
               f'rotate({i * 30})')
    return s



def missile(d):
    s = F('M-110 0Q-80-16-60-14L-60 14Q-80 16-110 0Z', '#ffb02e', 'opacity=".9"')
    s += F('M-96 0Q-76-8-60-8V8Q-76 8-96 0Z', '#fff3b8')
    s += d.body(rrect(-60, -14, 90, 28, 10), ('#6fae4a', '#3d7a2c', '#a8dc80'), 6, off=(0, -7), hl='M-50-5H20')
    s += d.body('M28-18Q62-18 76 0Q62 18 28 18Z', 'red', 6, off=(-5, -6))
    s += P('M-56-14L-70-30H-50L-40-14ZM-56 14L-70 30H-50L-40 14Z', '#545f7a', 5)
    return s


for path, file, box, size, fn, note in (
        ('Effects/Rain', 'rain.svg', (-8, -32, 16, 64), (16, 64), rain, 'a rain drop; fall it slanted a little'),
        ('Effects/Snow', 'snow.svg', (-20, -20, 40, 40), (40, 40), snow, 'a snow flake; turn and sway it as it falls'),
        ('Effects/Fog', 'fog.svg', (-300, -100, 600, 170), (600, 170), fog, 'a fog bank, soft at both ends; drift it '
                                                                         'slowly sideways at low opacity'),
        ('Effects/Flowlight', 'flowlight.svg', (0, 0, 256, 256), (256, 256), flowlight,
         'the flowing light strip: a soft diagonal band of white on clear, to slide across a picture (tile it)'),
        ('Effects/Missile', 'missile.svg', (-115, -40, 200, 80), (200, 80), missile, 'the launcher\'s missile, '
                                                                                   'flying right, its flame behind'),
        ('Effects/Rays', 'rays.svg', (-170, -170, 340, 340), (340, 340), rays, 'a glow with rays behind a chest or a '
                                                                              'reward; turn it slowly')):
    d = Doc(box)
    d.write(f'effects/{file}', fn(d))
    cat.add(path, size, file, note)

cat.write()
write_readme(cat, 'Effects', """Pictures that code moves, scales, turns and fades, and short numbered frame sets. Frame sets
are 240 x 240 around the piece's centre (a cell is 185), six frames; show each frame for about
1/15 s unless said otherwise. Weather and light have no ink outline, like scenery.""", """
Notes
- Enemy deaths: use `Death/Struck` for a weapon kill, `Death/Poison` for a poisoned seed, `Death/Crushed` for a
  plant squeezed or bumped to death, `Death/Fallen` for a piece that leaves the board or drops into a pit.
- The stun frames loop; the others play once and end clear. The eat effect lives a quarter of a second, so play
  its frames at about 1/24 s each.""")
