"""Writes the interface pieces."""
import os, sys
HERE = os.path.dirname(os.path.abspath(__file__))
sys.path[:0] = [HERE, os.path.join(HERE, '..', 'ui'), os.path.join(HERE, '..', 'icons')]
from drawing import *
import random

cat = Catalogue('ui')


# the banner a level opens with: a wide orange ribbon for the level, a blue tag under it for the place, vines at the ends
def banner(d):
    s = F('M90 206Q540 232 990 206L990 226Q540 252 90 226Z', INK, 'opacity=".25"')
    # the tails behind the band, folded under it
    for sx in (1, -1):
        t = (lambda x: x) if sx == 1 else (lambda x: 1080 - x)
        s += P(f'M{t(130)} 60H{t(20)}L{t(70)} 118L{t(20)} 176H{t(150)}Z', '#d97814', 6)
        s += P(f'M{t(130)} 156L{t(150)} 176V156Z', INK, 4, 'opacity=".6"')
    band = 'M110 44Q540 18 970 44V156Q540 130 110 156Z'
    s += d.body(band, 'orange', 6, off=(-8, -10), hl='M140 62Q540 38 940 62', hlw=10)
    s += L('M150 142Q540 118 930 142', '#d97814', 5, 'opacity=".8"')
    # the place's tag, hung under the band
    s += L('M310 150V184M770 150V184', INK, 6)
    s += d.body(rrect(200, 178, 680, 86, 30), 'blue', 6, off=(-6, -8), hl='M232 196H460', hlw=7)
    # vines curling over both ends, with leaves
    for sx in (1, -1):
        t = (lambda x: x) if sx == 1 else (lambda x: 1080 - x)
        s += L(f'M{t(96)} 190C{t(60)} 120 {t(120)} 40 {t(200)} 30', INK, 20) + L(f'M{t(96)} 190C{t(60)} 120 {t(120)} 40 {t(200)} 30', '#3f9e4d', 10)
        for x, y, rot, k in ((78, 130, -120 if sx == 1 else -60, .7), (150, 40, -30 if sx == 1 else -150, .62), (102, 186, 150 if sx == 1 else 30, .55)):
            s += leaf(rot, t(x), y, k)
    for x, y, r in ((250, 20, 10), (830, 14, 8), (540, 274, 0)):
        if r:
            s += P(star_d(x, y, r * 1.6, r * .7), '#fff3b8', 3)
    return s


d = Doc((0, 0, 1080, 300))
d.write('ui/banner.svg', banner(d))
cat.add('Ui/Banner', (1080, 300), 'banner.svg', 'the banner a level opens with: the level\'s number goes on the orange band '
        '(its middle 100 from the top), the place\'s name on the blue tag under it (its middle 220 from the top)')

# inner well of a panel (lists, descriptions)
d = Doc((0, 0, 200, 200))
d.write('ui/well.svg', P(rrect(3, 3, 194, 194, 28), '#f3e2c2', 0) + L('M28 6H172', '#d9b98a', 6))
cat.add('Ui/Panel/Well', (200, 200), 'well.svg', 'a sunk area inside a panel, for lists and text', slice_=(40, 40, 40, 40))

# a card: the reward cards between levels, store offers
def card(d):
    s = F(rrect(0, 12, 240, 308, 34), INK, 'opacity=".28"')
    s += P(rrect(3, 3, 234, 304, 32), '#d9b98a', 6)
    s += F(rrect(6, 6, 228, 290, 29), '#fff7e6')
    s += F('M6 100V35Q6 6 35 6H205Q234 6 234 35V100Q120 118 6 100Z', '#e8f1ff')
    s += L('M30 18H140', '#fff', 6)
    return s


d = Doc((0, 0, 240, 320))
d.write('ui/card.svg', card(d))
cat.add('Ui/Card', (240, 320), 'card.svg', 'a card, for the reward cards between levels and the store\'s offers: cream with '
        'a pale blue field for the icon in its upper third; stretchable', slice_=(50, 120, 50, 50))
d = Doc((0, 0, 240, 320))
# Nearly opaque in the disabled colour, so the card's own name never shows through the word laid over it.
d.write('ui/card-taken.svg', F(rrect(3, 3, 234, 304, 32), '#6d6785', 'opacity=".9"') +
        L('M30 18H140', '#8d86a6', 6))
cat.add('Ui/Card/Taken', (240, 320), 'card-taken.svg', 'the veil over a card already taken (lay the tick on it)',
        slice_=(50, 50, 50, 50))

def tab(top, side, on):
    h = 100 if on else 86
    y = 100 - h
    s = P(f'M3 100V{y + 30}Q3 {y + 3} 30 {y + 3}H210Q237 {y + 3} 237 {y + 30}V100Z', side, 6)
    s += F(f'M6 100V{y + 30}Q6 {y + 6} 30 {y + 6}H210Q234 {y + 6} 234 {y + 30}V100Z' if False else
           rrect(6, y + 6, 228, h - 22, 24), top)
    s += F(rrect(20, y + 12, 200, 14, 7), '#fff', 'opacity=".3"')
    return s


d = Doc((0, 0, 240, 100))
d.write('ui/tab-on.svg', tab('#3d8bfd', '#2450b0', True))
cat.add('Ui/Tab/On', (240, 100), 'tab-on.svg', 'the chosen tab, blue and taller', slice_=(40, 40, 40, 20))
d = Doc((0, 0, 240, 100))
d.write('ui/tab-off.svg', tab('#8d86a6', '#6d6785', False))
cat.add('Ui/Tab/Off', (240, 100), 'tab-off.svg', 'a tab not chosen, muted and lower', slice_=(40, 40, 40, 20))

# progress bar
d = Doc((0, 0, 200, 40))
d.write('ui/bar-back.svg', P(rrect(3, 3, 194, 34, 17), '#5a4a70', 6))
cat.add('Ui/Bar/Back', (200, 40), 'bar-back.svg', 'a progress bar\'s bed', slice_=(20, 20, 20, 20))
d = Doc((0, 0, 200, 28))
d.write('ui/bar-fill.svg', P(rrect(0, 0, 200, 28, 14), '#1f9a48', 0) + P(rrect(0, 0, 200, 22, 11), '#3ddc5f', 0) +
        L('M14 7H186', '#b6f5c4', 4, 'opacity=".8"'))
cat.add('Ui/Bar/Fill', (200, 28), 'bar-fill.svg', 'a progress bar\'s fill, laid 6 inside the bed and stretched to the '
        'share done', slice_=(14, 14, 14, 14))

# ---- small signs ----
SIGNS = {}


def sign(name, note):
    def deco(f):
        SIGNS[name] = (f, note)
        return f
    return deco


@sign('Star/On', 'a star earned')
def _(d):
    return d.body(star_d(0, 2, 46, 22), 'yellow', 6, off=(-6, -6), hl='M-14-14L-4-34')


@sign('Star/Off', 'a star not yet earned')
def _(d):
    return d.body(star_d(0, 2, 46, 22), ('#6d6785', '#474260', '#8d86a6'), 6, off=(-6, -6))


@sign('Lock', 'a padlock over something not yet open')
def _(d):
    s = L('M-22-8V-22Q-22-44 0-44Q22-44 22-22V-8', INK, 18) + L('M-22-8V-22Q-22-44 0-44Q22-44 22-22V-8', '#b9c3d8', 8)
    s += d.body(rrect(-36, -10, 72, 56, 14), 'gold', 6, off=(-6, -6), hl='M-26 0V30')
    s += circ(0, 12, 8, INK, 0) + L('M0 14V30', INK, 8)
    return s


@sign('Tick', 'a tick: done, chosen or claimed')
def _(d):
    dd = 'M-40 2L-14 28L40-30'
    return L(dd, INK, 30) + L(dd, '#3ddc5f', 16) + L('M-36 0L-14 22', '#b6f5c4', 5, 'opacity=".8"')


@sign('Menu', 'the three-bar sign on the menu button')
def _(d):
    return L('M-24-16H24M-24 0H24M-24 16H24', INK, 9)


for name, (f, note) in SIGNS.items():
    d = Doc((-50, -50, 100, 100))
    file = 'sign-' + name.replace('/', '-').lower() + '.svg'
    d.write(f'ui/{file}', f(d))
    cat.add(f'Ui/{name}', (100, 100), file, note)


# ---- curtain ----
def curtain(d, edge=False):
    rnd = random.Random(7)
    k = d.linear([(0, '#2f9a3f', 1), (1, '#1d5a46', 1)])
    if edge:
        s = ''
        for layer in (0, 1):
            for i in range(-1, 13):
                x = i * 90 + (45 if layer else 0) + rnd.uniform(-10, 10)
                a = rnd.uniform(-18, 18)
                ln = rnd.uniform(.8, 1.05) * (1 if layer else .8)
                base = rnd.choice(['#3f9e4d', '#358f45', '#4fb35a'])
                s += g(P('M0 0C-30 20-40 60 0 100C40 60 30 20 0 0Z', base, 6) +
                       F('M0 100C40 60 30 20 0 0C18 30 20 70 0 100Z', '#2a7a3a') +
                       L('M0 8V84', '#1d5a46', 4), f'translate({x:.0f} -8) rotate({a:.0f}) scale({ln:.2f})')
        s = F('M0 0H1080V12H0Z', '#1d5a46') + s
        return s
    s = F('M0 0H1080V1920H0Z', f'url(#{k})')
    # leaves laid in rows so the cover has no holes and no stripes
    for row in range(-1, 18):
        for col in range(-1, 8):
            x = col * 160 + (80 if row % 2 else 0) + rnd.uniform(-30, 30)
            y = row * 118 + rnd.uniform(-20, 20)
            r = rnd.uniform(0, 360)
            sc = rnd.uniform(1.5, 2.3)
            base, shade = rnd.choice([('#3f9e4d', '#2f8a3c'), ('#4fb35a', '#3f9e4d'), ('#358f45', '#2a7a3a')])
            s += g(F('M0 0C8-26 40-30 62-8C46 16 14 20 0 0Z', base) + F('M4 2C22 12 44 8 58-7C44 14 16 17 4 2Z', shade) +
                   L('M4-1Q28-10 48-8', '#1d5a46', 2.5, 'opacity=".5"'),
                   f'translate({x:.0f} {y:.0f}) rotate({r:.0f}) scale({sc:.2f})')
    for _ in range(26):
        x, y = rnd.uniform(40, 1040), rnd.uniform(40, 1880)
        s += g(''.join(circ(0, -9, 7, '#fff3b8', 0, f'transform="rotate({a})"') for a in range(0, 360, 72)) +
               circ(0, 0, 6, '#ffb02e', 0), f'translate({x:.0f} {y:.0f}) scale(1.4)', 'opacity=".9"')
    return s


d = Doc((0, 0, 1080, 1920))
d.write('ui/curtain.svg', curtain(d))
cat.add('Ui/Curtain', (1080, 1920), 'curtain.svg', 'the curtain that covers the whole screen while a scene changes: a '
        'deep green of leaves')
d = Doc((0, 0, 1080, 110))
d.write('ui/curtain-edge.svg', curtain(d, True))
cat.add('Ui/Curtain/Edge', (1080, 110), 'curtain-edge.svg', 'the leafy fringe hung under the curtain\'s bottom edge')

cat.write()
write_readme(cat, 'Interface', """Pieces the widgets are built from; buttons, panels and ribbons are drawn by code. Wells,
cards, tabs and bars stretch with `slice`; words and numbers are drawn on them by code (ink on cream).""", """
Notes
- The curtain is opaque over the whole 1080 x 1920; hang `Ui/Curtain/Edge` under it so that its moving edge shows
  leaves.""")
