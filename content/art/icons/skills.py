"""The skill and reward-card pictograms, one function each, named by the picture they draw."""
from drawing import *

BOX = (-64, -64, 128, 128)
ICONS = {}


def icon(name):
    def deco(f):
        ICONS[name] = f
        return f
    return deco


def badge_plus(doc, x, y, col='green', r=17):
    return g(doc.body(circle_d(0, 0, r), col, 5, off=(-3, -3)) +
             L(f'M{-r * .5:g} 0H{r * .5:g}M0 {-r * .5:g}V{r * .5:g}', '#fff', 6), f'translate({x} {y})')


def fat_arrow(d, w=24, fill='#fff'):
    return L(d, INK, w + 12) + L(d, fill, w)


def stones(doc, x, y, n=3, sw=40, sh=26, gap=2):
    s = ''
    for i in range(n):
        xx = x + i * (sw + gap)
        s += doc.body(rrect(xx, y, sw, sh, 8), 'stone', 5, off=(0, -7))
    return s


# ---------------- passive skills ----------------

@icon('ShieldOfThorns')
def _(doc):
    s = ''
    for a in range(-150, 181, 30):  # thorns standing out all round
        r = math.radians(a)
        x, y = 50 * math.cos(r), 6 + 50 * math.sin(r)
        px, py = -math.sin(r) * 9, math.cos(r) * 9
        tx, ty = 62 * math.cos(r), 6 + 62 * math.sin(r)
        s += P(f'M{x + px:.1f} {y + py:.1f}L{tx:.1f} {ty:.1f}L{x - px:.1f} {y - py:.1f}Z', '#8fd65a', 4)
    s += doc.body(SHIELD.replace('Q48 12 0 54Q-48 12', 'Q48 14 0 54Q-48 14'), 'leaf', 6, hl='M-32-30Q-30-10-20 8')
    s += L('M-30-10Q-10 4 0-14Q10-30 30-12', '#2f9440', 7)
    s += P('M-14-3L-10-14L-4-1Z', '#fff3b8', 3) + P('M14-24L20-13L8-16Z', '#fff3b8', 3)
    return s


@icon('Foretell')
def _(doc):
    s = shadow(0, 52, 36, 7)
    s += doc.body('M-32 28H32L40 50H-40Z', 'gold', 6, off=(-5, -4))
    s += doc.body(circle_d(0, -8, 38), 'cyan', 6, off=(-9, -8), hl='M-26-18Q-22-36-6-40', hlw=7)
    s += P(star_d(8, -4, 13, 5, 4, -90), '#fff3b8', 4)
    s += P(star_d(-12, 10, 6, 2.5, 4, -90), '#fff3b8', 3)
    return s


@icon('FloatingGold')
def _(doc):
    k = doc.radial([(0, '#0c0616', 1), (1, '#3d2270', 1)])
    s = ell(0, 40, 52, 18, '#6b4a2e', 6) + ell(0, 41, 42, 12, f'url(#{k})', 0)
    s += L('M-30 38Q0 26 24 38', '#a06bff', 4, 'opacity=".8"')
    s += g(seed(doc, leaves=False, w=7), 'translate(0 -14) scale(.62)')
    s += L('M-44 4V20M44 4V20M-30 14V24M30 14V24', '#fff', 5, 'opacity=".9"')
    return s


@icon('Float')
def _(doc):
    wing = doc.body('M-8-6C-30-40-58-30-62-14C-50-16-46-10-56-2C-44-2-40 4-48 12C-30 10-18 6-8 2Z', 'white', 5,
                    off=(4, -5))
    s = wing
    s += doc.body('M-12-42H18V14Q46 14 50 30Q52 44 40 44H-14Q-20 44-20 36V-6Q-20-20-12-24Z', 'red', 6,
                  hl='M-8-30V8', hlw=6)
    s += P('M-22 34H52V46Q52 52 44 52H-16Q-22 52-22 46Z', '#fff7e6', 5)
    s += P('M-14-44H20V-32H-14Z', '#fff7e6', 5)
    return s


@icon('Ruminate')
def _(doc):
    d = ('M-40 18Q-60 16-56-4Q-58-24-38-24Q-34-46-10-42Q4-58 24-44Q48-48 50-26Q64-12 52 6Q54 24 32 22Q18 34 0 24'
         'Q-20 34-40 18Z')
    s = doc.body(d, 'white', 6, off=(-6, -7))
    s += circ(-36, 38, 9, '#fff', 5) + circ(-50, 54, 5, '#fff', 4)
    s += circ(-20, -8, 7, INK, 0) + circ(2, -8, 7, INK, 0) + circ(24, -8, 7, INK, 0)
    return s


@icon('Xenophobia')
def _(doc):
    s = shadow(0, 52, 56, 8)
    s += g(doc.body(circle_d(0, 0, 28), 'red', 6, hl='M-18-6Q-16-18-6-22') +
           L('M-16-12L-4-6M16-12L4-6', INK, 5) + circ(-8, 0, 3.5, INK, 0) + circ(8, 0, 3.5, INK, 0) +
           P('M-12 10H12L6 16L0 10L-6 16Z', '#fff', 3),
           'translate(-30 14) rotate(-12) scale(1.12)')
    s += g(doc.body('M0-32Q26-30 28 0Q28 28 0 30Q-28 28-28 0Q-26-30 0-32Z', 'poison', 6, hl='M-18-6Q-16-18-6-22') +
           L('M-16-12L-4-6M16-12L4-6', INK, 5) + circ(-8, 0, 3.5, INK, 0) + circ(8, 0, 3.5, INK, 0) +
           L('M-10 14Q0 8 10 14', INK, 4) + P('M-4-32L0-44L6-32Z', '#2f9440', 4),
           'translate(32 14) rotate(12) scale(1.12)')
    s += P(star_d(0, -26, 28, 12, 6, -90), '#ffd23f', 5)
    return s


@icon('VenomGold')
def _(doc):
    s = g(seed(doc, 'poison', leaves=True), 'translate(-6 -2) scale(.82)')
    s += circ(-14, 10, 8, '#9b5cff', 0) + circ(8, 26, 6, '#9b5cff', 0) + circ(10, -2, 4.5, '#9b5cff', 0)
    s += circ(36, -30, 9, '#d7c2ff', 5) + circ(48, -52, 6, '#d7c2ff', 4) + circ(46, -6, 5, '#d7c2ff', 4)
    return s


@icon('Matador')
def _(doc):
    s = L('M-52-44H52', INK, 16) + L('M-52-44H52', '#c4813f', 8)
    d = 'M-44-40H44Q50 0 40 18Q52 34 46 52Q24 42 8 54Q-8 40-26 52Q-40 40-50 50Q-54 20-44-40Z'
    s += doc.body(d, 'red', 6, off=(-8, -6), hl='M-30-30Q-34 4-34 30', hlw=7)
    s += L('M-44-32H44', '#ffd23f', 6)
    s += circ(-56, -44, 7, '#ffd23f', 5) + circ(56, -44, 7, '#ffd23f', 5)
    return s


@icon('SuperSqueeze')
def _(doc):
    s = shadow(0, 54, 56, 7)
    s += doc.body(rrect(-60, -40, 26, 92, 8), 'stone', 6, off=(0, -8))
    s += doc.body(rrect(34, -40, 26, 92, 8), 'stone', 6, off=(0, -8))
    s += doc.body('M-30 0Q-32-26 0-24Q32-26 30 0Q32 40 0 42Q-32 40-30 0Z', 'poison', 6, hl='M-20-6Q-20-16-10-18')
    s += L('M-16-6L-6-2M16-6L6-2', INK, 5) + P('M-8 12Q0 6 8 12Q0 18-8 12Z', INK, 3)
    s += fat_arrow('M-48-54H-24', 8) + P('M-24-64L-12-54L-24-44Z', '#fff', 4)
    s += fat_arrow('M48-54H24', 8) + P('M24-64L12-54L24-44Z', '#fff', 4)
    return s


@icon('Core')
def _(doc):
    s = ''
    for i in range(8):
        a = i * 45
        s += g(P('M-6-44L0-60L6-44Z', '#ffd23f', 4), f'rotate({a})')
    s += doc.body(circle_d(0, 0, 42), 'orange', 6, off=(-6, -6), hl='M-30-10Q-26-30-8-34')
    s += g(heart(doc), 'translate(0 2) scale(.58)')
    return s


# ---------------- active skills ----------------

@icon('Turn')
def _(doc):
    s = fat_arrow('M-28 44V0Q-28-26-2-26H18', 22)
    s += P('M14-50L48-26L14-2Z', '#fff', 6)
    return s


@icon('Stun')
def _(doc):
    s = ell(0, 14, 56, 26, 'none', 0, f'stroke="{INK}" stroke-width="14"')
    s += ell(0, 14, 56, 26, 'none', 0, 'stroke="#fff" stroke-width="6"')
    s += L('M0-18Q-14-20-14-32Q-12-46 2-46Q18-44 18-28Q16-8-8-6Q-34-8-34-32', INK, 12)
    s += L('M0-18Q-14-20-14-32Q-12-46 2-46Q18-44 18-28Q16-8-8-6Q-34-8-34-32', '#d7c2ff', 5)
    s += P(star_d(-44, 24, 22, 9), '#ffd23f', 5)
    s += P(star_d(40, 30, 18, 8), '#ffd23f', 5)
    s += P(star_d(34, -30, 16, 7), '#ffd23f', 5)
    return s


@icon('Wait')
def _(doc):
    s = doc.body('M-30-44H30Q30-10 6 0Q30 10 30 44H-30Q-30 10-6 0Q-30-10-30-44Z', ('#e8f6ff', '#a9cfe8', '#fff'), 6,
                 off=(-6, 0))
    s += F('M-18-22H18Q14-10 0-4Q-14-10-18-22Z', '#ffc93c') + F('M-22 42H22Q20 24 0 18Q-20 24-22 42Z', '#ffc93c')
    s += L('M0 0V16', '#ffc93c', 4)
    s += doc.body(rrect(-40, -56, 80, 16, 7), 'darkwood', 6, off=(-3, -4))
    s += doc.body(rrect(-40, 40, 80, 16, 7), 'darkwood', 6, off=(-3, -4))
    return s


def fist(doc, col='skin'):
    d = 'M-34-24Q-34-36-20-36H24Q40-36 40-20V18Q40 34 24 34H-22Q-36 34-36 20Z'
    s = doc.body(d, col, 6, hl='M-26-22V14')
    s += L('M2-36V-8M20-36V-8', INK, 5) + L('M-16-36V-8', INK, 5)
    s += P('M-36 0Q-50-4-50 10Q-50 22-36 22', C[col][0], 6)
    s += L('M-20-8H36', INK, 5)
    s += P('M-34 6H38V20H-34Z', '#fff7e6', 4) + L('M-20 6V20M6 6V20', '#d9b98a', 3)
    return s


@icon('Hit')
def _(doc):
    s = L('M-58-20H-44M-60 4H-46M-56 28H-44', INK, 6)
    s += g(fist(doc), 'translate(10 0) scale(.9)')
    return s


@icon('SuperHit')
def _(doc):
    s = doc.body(star_d(10, 0, 62, 36, 9, -90), 'orange', 6, off=(-6, -6))
    s += P(star_d(10, 0, 44, 26, 9, -70), '#ffd23f', 0)
    s += g(fist(doc), 'translate(6 2) scale(.78)')
    return s


@icon('Delay')
def _(doc):
    s = shadow(0, 50, 56, 7)
    s += doc.body('M-58 44Q-58 30-40 30H40Q56 24 52-8L60-10Q68 24 52 40Q46 46 36 46H-50Q-58 46-58 44Z', 'poison', 6,
                  off=(-4, -4))
    s += L('M44-8L38-40M56-10L60-40', INK, 5) + circ(38, -42, 6, '#fff', 4) + circ(60, -42, 6, '#fff', 4)
    s += circ(39, -41, 2.4, INK, 0) + circ(61, -41, 2.4, INK, 0)
    s += doc.body(circle_d(-6, 0, 38), 'orange', 6, off=(-6, -6), hl='M-32-8Q-28-26-12-32')
    s += L('M-6 0Q-6-12 6-10Q18-6 16 8Q12 24-6 22Q-26 18-24-2Q-22-24 0-26', INK, 5)
    return s


@icon('Fillsoil')
def _(doc):
    s = doc.body('M-58 50Q-50 14-14 12Q24 10 40 30Q50 40 56 50Z', ('#b5773f', '#8a5328', '#d8a06a'), 6, off=(-6, -6))
    s += F('M-34 36Q-30 30-22 32', '#8a5328') + F('M8 32Q12 26 20 30', '#8a5328')
    s += g(L('M0-64V2', INK, 16) + L('M0-64V2', '#c4813f', 8) + P('M-12-70H12', 'none', 0) +
           L('M-12-66H12', INK, 14) + L('M-12-66H12', '#c4813f', 6) +
           doc.body('M-22 -2H22V22Q22 40 0 48Q-22 40-22 22Z', 'steel', 6, off=(-5, -4), hl='M-14 4V24'),
           'translate(20 -6) rotate(28)')
    return s


@icon('Conversion')
def _(doc):
    s = fat_arrow('M-38 10A40 40 0 0 1 22-32', 14, '#d7c2ff')
    s += P('M12-48L44-32L14-16Z', '#d7c2ff', 6)
    s += fat_arrow('M38-10A40 40 0 0 1-22 32', 14, '#d7c2ff')
    s += P('M-12 48L-44 32L-14 16Z', '#d7c2ff', 6)
    s += g(leaf(-60, 0, 0, .55) + leaf(120, 0, 0, .55, 'red'), 'translate(0 0)')
    return s


@icon('CreateAWall')
def _(doc):
    s = shadow(0, 50, 58, 7)
    s += stones(doc, -60, 16, 3, 38, 28)
    s += stones(doc, -40, -14, 2, 38, 28)
    s += badge_plus(doc, 38, -30, r=20)
    return s


@icon('BreakAWall')
def _(doc):
    s = shadow(0, 50, 58, 7)
    s += doc.body(rrect(-60, 16, 38, 28, 8), 'stone', 5, off=(0, -7))
    s += doc.body('M-20 16H6L0 30L10 44H-20Z', 'stone', 5, off=(0, -7))
    s += doc.body('M22 16H54Q60 16 60 22V38Q60 44 54 44H30L22 30Z', 'stone', 5, off=(0, -7))
    s += doc.body('M-4-8L12-14L18 0L4 6Z', 'stone', 4, off=(0, -4))
    s += doc.body('M-40-26L-28-32L-22-20L-34-16Z', 'stone', 4, off=(0, -4))
    s += g(L('M0 0V58', INK, 16) + L('M0 0V58', '#c4813f', 8) +
           doc.body(rrect(-24, -14, 48, 22, 6), 'iron', 6, off=(-4, -4)), 'translate(22 -40) rotate(-40) scale(.92)')
    s += L('M-8 -30L-14 -42M8-34L12-46', INK, 5)
    return s


@icon('Restore')
def _(doc):
    s = g(heart(doc), 'translate(0 4) scale(1.05)')
    s += L('M0-14V14M-14 0H14', INK, 18) + L('M0-14V14M-14 0H14', '#fff', 8)
    s += P(star_d(42, -40, 12, 4, 4), '#fff3b8', 3) + P(star_d(-46, 30, 8, 3, 4), '#fff3b8', 3)
    return s


def crate(doc, k=1.0):
    s = doc.body(rrect(-30, -30, 60, 60, 8), 'wood', 6, off=(-6, -6))
    s += P(rrect(-30, -30, 60, 60, 8), 'none', 6)
    s += L('M-22-22L22 22', INK, 5) + L('M-30-16H30M-30 16H30', INK, 5)
    return g(s, f'scale({k:g})')


@icon('Promote')
def _(doc):
    s = shadow(22, 50, 40, 7)
    s += g(crate(doc, 1.1), 'translate(22 8)')
    s += fat_arrow('M-56 8H-22', 14, '#ffb02e') + P('M-26-12L-6 8L-26 28Z', '#ffb02e', 6)
    return s


def ghost(doc):
    d = 'M-30 40V-6Q-30-40 0-40Q30-40 30-6V40L18 30L8 42L-4 30L-16 42Z'
    s = doc.body(d, ('#efe6ff', '#c9b6f2', '#fff'), 6, off=(-6, -4), hl='M-20-6Q-20-26-6-30')
    s += ell(-10, -8, 6, 8, '#fff', 4) + ell(12, -8, 6, 8, '#fff', 4)
    s += circ(-9, -6, 3.5, '#7b3fe4', 0) + circ(13, -6, 3.5, '#7b3fe4', 0)
    s += ell(1, 14, 4, 5, INK, 0)
    return s


@icon('GhostPush')
def _(doc):
    s = g(ghost(doc), 'translate(-22 6) scale(.95)')
    s += L('M34-44V52', INK, 6, 'stroke-dasharray="10 12"')
    s += fat_arrow('M12 0H40', 12, '#d7c2ff') + P('M38-18L58 0L38 18Z', '#d7c2ff', 6)
    return s


@icon('Shift')
def _(doc):
    s = fat_arrow('M-44-18H26', 16, '#ffb02e') + P('M22-38L52-18L22 2Z', '#ffb02e', 6)
    s += fat_arrow('M44 22H-26', 16, '#3ddc5f') + P('M-22 2L-52 22L-22 42Z', '#3ddc5f', 6)
    return s


@icon('Send')
def _(doc):
    s = shadow(26, 48, 22, 6)
    s += circ(-40, 34, 12, '#ffd23f', 5)
    s += L('M-36 20Q-30-36 18-26', INK, 7, 'stroke-dasharray="2 14"')
    s += doc.body('M26 46Q-2 14-2-12Q-2-42 26-42Q54-42 54-12Q54 14 26 46Z', 'red', 6, hl='M8-18Q8-30 18-34')
    s += circ(26, -12, 11, '#fff', 5)
    return s


@icon('Split')
def _(doc):
    s = shadow(0, 50, 52, 7)
    s += doc.body('M-6-40Q-46-38-46 2Q-46 40-6 40L2 26L-8 12L4 0L-8-14L2-26Z', 'poison', 6, hl='M-32-4Q-30-24-16-30')
    s += doc.body('M14-40Q52-38 52 2Q52 40 14 40L22 26L12 12L24 0L12-14L22-26Z', 'poison', 6)
    s += circ(-22, -4, 4, INK, 0) + circ(32, -4, 4, INK, 0)
    s += L('M-60-30L-50-22M-62 20L-52 16M62-30L52-22M62 20L54 16', INK, 5)
    return s


@icon('Clone')
def _(doc):
    head = 'M0-32Q30-32 30 0Q30 30 0 30Q-30 30-30 0Q-30-32 0-32Z'
    def plant(op=''):
        return (doc.body(head, 'poison', 6, hl='M-18-6Q-16-18-6-22') + circ(-9, -2, 4.5, INK, 0) +
                circ(9, -2, 4.5, INK, 0) + L('M-8 12Q0 18 8 12', INK, 4) + P('M-4-32L0-46L7-32Z', '#2f9440', 4))
    s = shadow(0, 54, 54, 7)
    s += g(plant(), 'translate(-22 4) scale(.95)')
    s += g(plant(), 'translate(24 14) scale(.95)')
    s += badge_plus(doc, 40, -34, r=18)
    return s


@icon('Destroy')
def _(doc):
    s = shadow(-6, 52, 40, 7)
    s += doc.body(circle_d(-6, 10, 40), 'dark', 6, off=(-8, -8), hl='M-32 0Q-30-18-16-24', hlw=8)
    s += doc.body(rrect(-4, -42, 26, 20, 5), 'iron', 5, off=(-3, -3), ) if False else ''
    s += g(doc.body(rrect(-12, -10, 24, 20, 5), 'iron', 5, off=(-3, -3)), 'translate(18 -26) rotate(40)')
    s += L('M26-34Q34-50 46-46', INK, 5)
    s += P(star_d(48, -48, 16, 6, 6), '#ffd23f', 4) + circ(48, -48, 4, '#ff5a5f', 0)
    return s


@icon('BuildAPit')
def _(doc):
    k = doc.radial([(0, '#0c0616', 1), (1, '#3d2270', 1)])
    s = ell(-6, 14, 52, 42, '#6b4a2e', 6) + ell(-6, 16, 42, 32, f'url(#{k})', 0)
    s += L('M-34 18Q-30-6-2-4Q22 0 18 20Q12 36-8 32Q-20 26-14 14Q-8 6 0 14', '#a06bff', 5, 'opacity=".85"')
    s += badge_plus(doc, 40, -36, r=20)
    return s


def spawn_ring(doc):
    s = circ(0, 0, 50, INK, 0, 'opacity=".2"')
    s += circ(0, 0, 50, 'none', 0, f'stroke="{INK}" stroke-width="12" stroke-dasharray="16 12"')
    s += circ(0, 0, 50, 'none', 0, 'stroke="#fff" stroke-width="5" stroke-dasharray="16 12"')
    s += doc.body(circle_d(0, 0, 30), 'green', 6, off=(-4, -4))
    return s


@icon('Abort')
def _(doc):
    s = g(spawn_ring(doc), 'translate(-8 -8) scale(.9)')
    s += g(L('M0 14V-8', INK, 12) + L('M0 14V-8', '#4fc24a', 5) + leaf(-40, 0, -4, .4) + leaf(-140, 0, -4, .36),
           'translate(-8 -8)')
    s += g(P(rrect(-24, -24, 48, 50, 14), '#c22f4b', 5) + F(rrect(-21, -21, 42, 40, 11), '#ff5a5f') +
           L('M-9-9L9 7M9-9L-9 7', '#fff', 8), 'translate(36 34)')
    return s


@icon('PutOff')
def _(doc):
    s = shadow(0, 54, 36, 6)
    s += L('M-26 36L-34 50M26 36L34 50', INK, 8)
    s += g(doc.body('M-20 0A20 20 0 0 1 20 0Z', 'red', 5, off=(0, 0)), 'translate(-28 -36) rotate(-40)')
    s += g(doc.body('M-20 0A20 20 0 0 1 20 0Z', 'red', 5, off=(0, 0)), 'translate(28 -36) rotate(40)')
    s += doc.body(circle_d(0, 4, 40), 'red', 6, off=(-6, -6))
    s += circ(0, 4, 30, '#fff7e6', 5)
    s += L('M0 4V-14M0 4L14 12', INK, 6)
    s += circ(0, 4, 4, INK, 0)
    return s


# ---------------- weapons ----------------

def diag(content, a=-45):
    return g(content, f'rotate({a})')


@icon('BaseballBat')
def _(doc):
    d = 'M-6 56L-11-30Q-10-58 0-58Q10-58 11-30L6 56Z'
    s = doc.body(d, 'wood', 6, off=(-5, 0), hl='M-4-46V20')
    s += P(rrect(-9, 40, 18, 14, 4), '#ff5a5f', 5) + P(rrect(-11, 54, 22, 8, 4), '#c4813f', 5)
    return g(s, 'rotate(40) scale(1.05)')


@icon('Axe')
def _(doc):
    s = doc.body(rrect(-6, -50, 12, 108, 6), 'wood', 6, off=(-4, 0))
    s += doc.body('M-4-50H-16Q-54-60-54-18Q-54 14-16 4H-4Z', 'steel', 6, off=(-5, -4), hl='M-44-30Q-46-16-40-6')
    s += L('M-50-34Q-56-18-50-4', '#fff', 4)
    s += P(rrect(-9, 40, 18, 10, 3), '#ff5a5f', 4)
    return g(s, 'rotate(30) translate(10 -2)')


@icon('Katana')
def _(doc):
    s = doc.body('M-8 0Q-9-50 4-92Q15-84 10-64Q6-30 8 0Z', 'steel', 6, off=(-4, 0), hl='M2-76Q-3-40-3-6')
    s += P('M-22 0Q0-8 22 0Q0 12-22 0Z', '#ffd23f', 6)
    s += doc.body(rrect(-8, 6, 16, 40, 6), 'dark', 6, off=(-3, 0))
    s += L('M-7 16L7 22M-7 28L7 34', '#b9a6ff', 4)
    return g(s, 'rotate(45) translate(0 22)')


@icon('ElectricDrill')
def _(doc):
    s = doc.body('M-50-26Q-50-36-40-36H20Q28-36 28-28V-2Q28 6 20 6H-40Q-50 6-50-4Z', 'orange', 6,
                 hl='M-40-26H10')
    s += doc.body('M-36 4H-12L-10 52Q-10 58-16 58H-32Q-38 58-38 52Z', 'dark', 6, off=(-4, 0))
    s += P('M-14 20H-2', 'none', 5)
    s += doc.body(rrect(26, -26, 12, 22, 3), 'iron', 5, off=(-2, -2))
    s += doc.body('M38-20H56L62-15L56-10H38Z', 'steel', 5, off=(0, -3))
    s += L('M44-20L48-10M50-20L54-10', INK, 3)
    s += P(rrect(-28, 6, 14, 10, 3), '#ff5a5f', 4)
    return g(s, 'translate(-2 -2) rotate(-12)')


def pistol(doc):
    s = doc.body('M-46-28Q-46-36-38-36H40Q46-36 46-30V-16Q46-10 40-10H-8L-14 4H-24L-18 40Q-18 46-24 46H-42'
                 'Q-48 46-48 40L-40-10Q-46-12-46-18Z', 'iron', 6, off=(-6, -6), hl='M-38-28H36')
    s += L('M-14-10Q-12 6-4 6', INK, 5)
    s += P(rrect(42, -40, 8, 8, 2), '#545f7a', 4)
    s += P('M-40 4H-24L-26 32H-42Z', '#8a5a33', 0)
    return s


@icon('Pistol')
def _(doc):
    return g(pistol(doc), 'translate(0 -2) rotate(-10)')


@icon('IronRuler')
def _(doc):
    s = doc.body(rrect(-12, -66, 24, 132, 5), 'steel', 6, off=(-6, 0), hl='M-6-58V56')
    for i in range(9):
        y = -52 + i * 13
        ln = 10 if i % 2 == 0 else 6
        s += L(f'M12 {y}H{12 - ln}', INK, 4)
    return g(s, 'rotate(40)')


@icon('SniperRifle')
def _(doc):
    s = L('M14-10H64', INK, 14) + L('M14-10H64', '#7d8aa6', 6)
    s += doc.body('M-62 6L-58-12H20Q26-12 26-6V6Q26 12 20 12H-20L-34 24H-60Z', 'darkwood', 6,
                  hl='M-50-4H14')
    s += doc.body(rrect(-30, -34, 46, 16, 7), 'dark', 5, off=(-3, -3))
    s += P(rrect(-36, -36, 8, 20, 3), '#3fd0ff', 4) + P(rrect(14, -36, 8, 20, 3), '#3fd0ff', 4)
    s += L('M-4 12L-8 26', INK, 5)
    return g(s, 'rotate(-26) translate(2 4)')


@icon('Pitchfork')
def _(doc):
    s = doc.body(rrect(-8, -18, 16, 88, 8), 'wood', 6, off=(-4, 0))
    s += doc.body('M-34-62Q-38-12-6-10H6Q38-12 34-62Q26-64 25-54Q24-24 6-22H-6Q-24-24-25-54Q-26-64-34-62Z',
                  'steel', 6, off=(-3, -3))
    s += doc.body('M-6-22V-66Q0-74 6-66V-22Z', 'steel', 6, off=(-2, 0))
    return g(s, 'rotate(32) translate(0 4) scale(.9)')


@icon('BoxingGlove')
def _(doc):
    d = 'M-30 10Q-48-4-40-28Q-30-52 2-52Q40-52 44-18Q46 10 26 22H-18Q-26 20-30 10Z'
    s = doc.body(d, 'red', 6, off=(-8, -8), hl='M-30-24Q-22-42-2-44', hlw=7)
    s += P('M-30 8Q-44 0-40-12Q-32-22-16-14Q-8 0-20 10', '#ff5a5f', 6)
    s += doc.body(rrect(-24, 20, 52, 30, 8), 'white', 6, off=(-4, -5))
    s += L('M-12 30L-4 40M4 30L12 40', INK, 4)
    return g(s, 'rotate(-14) translate(2 0)')


@icon('LongStick')
def _(doc):
    s = doc.body(rrect(-9, -72, 18, 144, 9), ('#c98a4b', '#8a5a33', '#e8b27a'), 6, off=(-5, 0), hl='M-3-60V60')
    for y in (-58, -42, 32, 48):
        s += P(rrect(-11, y, 22, 10, 4), '#ff5a5f', 5)
    return g(s, 'rotate(-40)')


@icon('Pan')
def _(doc):
    s = L('M26 26L58 58', INK, 20) + L('M26 26L58 58', '#8a5a33', 10)
    s += doc.body(circle_d(-10, -10, 44), 'dark', 6, off=(-7, -7))
    s += circ(-10, -10, 32, '#6c6388', 0) + L('M-32-20Q-28-36-12-38', '#9a94b0', 6)
    s += circ(-10, -6, 15, '#fff', 4) + circ(-8, -6, 7, '#ffc93c', 0)
    return s


@icon('Knife')
def _(doc):
    s = doc.body('M-9 6V-50Q-8-68 8-70Q10-30 9 6Z', 'steel', 5, off=(-4, 0), hl='M-3-50V0')
    s += P(rrect(-16, 4, 32, 10, 4), '#7d8aa6', 5)
    s += doc.body(rrect(-9, 14, 18, 46, 7), 'darkwood', 5, off=(-3, 0))
    s += circ(0, 28, 3, '#ffd23f', 0) + circ(0, 44, 3, '#ffd23f', 0)
    return g(s, 'rotate(38) translate(0 4)')


@icon('Whip')
def _(doc):
    s = L('M-10 18Q40 16 44-10Q46-36 16-40Q-20-42-34-14Q-46 12-24 30Q-4 44 30 36Q54 30 58 10', INK, 14)
    s += L('M-10 18Q40 16 44-10Q46-36 16-40Q-20-42-34-14Q-46 12-24 30Q-4 44 30 36Q54 30 58 10', '#c4793b', 6)
    s += L('M58 10L62-2', INK, 5)
    s += g(doc.body(rrect(-8, -30, 16, 46, 6), 'darkwood', 6, off=(-3, 0)) + P(rrect(-10, 14, 20, 10, 4), '#ffd23f', 5),
           'translate(-40 38) rotate(60)')
    return s


@icon('Umbrella')
def _(doc):
    s = L('M0-10V40Q0 54 14 54Q26 54 26 42', INK, 14) + L('M0-10V40Q0 54 14 54Q26 54 26 42', '#8a5a33', 6)
    d = 'M-58 0Q-56-52 0-54Q56-52 58 0Q48-8 38 0Q28-10 19 0Q10-10 0 0Q-10-10-19 0Q-28-10-38 0Q-48-8-58 0Z'
    s += doc.body(d, 'red', 6, off=(-8, -7), hl='M-40-12Q-36-38-10-44', hlw=7)
    s += F('M0-53Q-16-30-19 0Q-10-10 0 0Q10-10 19 0Q16-30 0-53Z', '#ffd23f')
    s += F('M-40-44Q-54-26-58 0Q-48-8-38 0Q-40-24-40-44Z', '#ffd23f')
    s += F('M40-44Q54-26 58 0Q48-8 38 0Q40-24 40-44Z', '#ffd23f')
    s += P(d, 'none', 6)
    s += L('M0-52Q-16-30-19 0M0-52Q16-30 19 0', INK, 4)
    s += L('M0-54V-64', INK, 6)
    return g(s, 'translate(0 2) rotate(-10)')


@icon('MachineGun')
def _(doc):
    s = L('M20-8H64', INK, 16) + L('M20-8H64', '#7d8aa6', 8)
    s += doc.body(rrect(20, -18, 28, 20, 6), 'iron', 5, off=(-3, -3))
    s += L('M26-14V-2M34-14V-2M42-14V-2', INK, 3)
    s += doc.body('M-50-22Q-50-30-42-30H14Q22-30 22-22V6Q22 14 14 14H-40L-58 26H-62L-58 2Q-50 0-50-8Z',
                  ('#6b8f4a', '#45653a', '#a8c98a'), 6, hl='M-40-20H10')
    s += doc.body('M-24 14H-6L-4 30Q-4 36-10 36H-20Q-26 36-26 30Z', 'dark', 5, off=(-3, 0))
    for i in range(5):
        x = 0 + i * 9
        s += P(rrect(x, 16 + i * 5, 8, 16, 3), '#ffd23f', 3)
    s += P(rrect(-30, -40, 24, 12, 4), '#545f7a', 4)
    return g(s, 'translate(-2 -4) rotate(-8)')


@icon('RPG')
def _(doc):
    s = doc.body(rrect(-60, -12, 80, 26, 8), ('#6fae4a', '#3d7a2c', '#a8dc80'), 6, off=(0, -6), hl='M-50-4H10')
    s += doc.body('M18-20Q50-22 62 1Q50 24 18 22Z', 'red', 6, off=(-5, -6), hl='M26-10Q40-12 50-6')
    s += P('M18-20V22', 'none', 5)
    s += doc.body('M-30 14H-18L-16 34Q-16 40-22 40H-28Q-34 40-34 34Z', 'dark', 5, off=(-3, 0))
    s += P(rrect(-40, -26, 20, 14, 4), '#545f7a', 4)
    s += P('M-60-16L-68-20V20L-60 16Z', '#545f7a', 5)
    return g(s, 'translate(0 4) rotate(-24)')


@icon('Candlestick')
def _(doc):
    s = shadow(0, 58, 34, 6)
    s += doc.body('M-30 54Q-30 40-10 38L-6 10H6L10 38Q30 40 30 54Z', 'gold', 6, off=(-5, -4))
    s += doc.body('M-26 10Q-26 2-16 2H16Q26 2 26 10Q26 16 16 16H-16Q-26 16-26 10Z', 'gold', 5, off=(-3, -3))
    s += doc.body(rrect(-12, -30, 24, 34, 5), 'cream', 5, off=(-4, 0))
    s += P('M-12-22Q-6-18 0-22', 'none', 0)
    s += L('M0-30V-36', INK, 4)
    s += doc.body('M0-66Q16-50 12-40Q8-32 0-32Q-8-32-12-40Q-16-50 0-66Z', 'orange', 5, off=(-3, -3))
    s += F('M0-52Q6-44 4-40Q2-36 0-36Q-2-36-4-40Q-6-44 0-52Z', '#fff3b8')
    return s


# ---------------- reward cards ----------------

def coin_stack(doc, n, x, y):
    s = ''
    for i in range(n):
        s += g(doc.body(ellipse_d(0, 0, 28, 11), 'seed', 5, off=(0, 0)) +
               F('M-28 0Q0 12 28 0V6Q0 18-28 6Z', '#f29a1f') + P('M-28 0V6Q0 18 28 6V0', 'none', 5),
               f'translate({x} {y - i * 10})')
    return s


@icon('Coins_10')
def _(doc):
    return shadow(0, 48, 40, 7) + coin_stack(doc, 2, -14, 38) + g(coin(doc), 'translate(16 -6) scale(.95)')


@icon('Coins_12')
def _(doc):
    return (shadow(0, 48, 52, 8) + coin_stack(doc, 3, -22, 40) + coin_stack(doc, 2, 26, 40) +
            g(coin(doc), 'translate(4 -16) scale(.9)'))


@icon('Coins_20')
def _(doc):
    s = shadow(0, 50, 58, 8)
    s += doc.body('M-56 46Q-50 0 0-6Q50 0 56 46Z', 'seed', 6, off=(-6, -6))
    s += g(coin(doc), 'translate(-26 8) scale(.6)') + g(coin(doc), 'translate(24 12) scale(.6)')
    s += g(coin(doc), 'translate(0 -24) scale(.8)')
    s += P(star_d(-40, -28, 10, 4, 4), '#fff3b8', 3) + P(star_d(44, -34, 8, 3, 4), '#fff3b8', 3)
    return s


@icon('Diamonds_5')
def _(doc):
    s = shadow(0, 52, 50, 7)
    s += g(diamond(doc, .8), 'translate(-30 20)') + g(diamond(doc, .8), 'translate(30 20)')
    s += g(diamond(doc, 1.05), 'translate(0 -12)')
    return s


@icon('FullHP')
def _(doc):
    s = shadow(0, 56, 40, 7)
    d = 'M-14-40V-22Q-48-8-48 22Q-48 54 0 54Q48 54 48 22Q48-8 14-22V-40Z'
    s += doc.body(d, ('#ffe3e4', '#f0b8c4', '#fff'), 6, off=(-6, -6))
    s += F('M-44 18Q-40 50 0 50Q40 50 44 18Q20 8 0 16Q-20 24-44 18Z', '#ff5a5f')
    s += L('M-40 26Q-30 44-10 46', '#ffb3b5', 5)
    s += P('M-44 18Q-40 50 0 50Q40 50 44 18', 'none', 0)
    s += P(d, 'none', 6)
    s += g(heart(doc, w=4), 'translate(0 20) scale(.42)')
    s += doc.body(rrect(-18, -56, 36, 18, 5), 'darkwood', 5, off=(-3, -3))
    return s


def shield(doc, col='blue'):
    return doc.body(SHIELD, col, 6, off=(-8, -6), hl='M-32-30Q-30-10-20 8')


@icon('RandomShield')
def _(doc):
    s = shield(doc)
    s += g(doc.body(rrect(-20, -20, 40, 40, 9), 'white', 5, off=(-4, -4)) +
           circ(-9, -9, 4.5, INK, 0) + circ(0, 0, 4.5, INK, 0) + circ(9, 9, 4.5, INK, 0),
           'translate(0 -2) rotate(12)')
    return s


@icon('MaxHP')
def _(doc):
    s = g(heart(doc), 'translate(-8 10) scale(1)')
    s += fat_arrow('M40 40V-10', 12, '#3ddc5f') + P('M22-12L40-44L58-12Z', '#3ddc5f', 6)
    return s


def wings(doc, spread=1.0):
    w = 'M0 0C-18-34-52-34-60-16C-48-16-46-8-56 0C-44 0-42 8-50 14C-30 14-14 10 0 4Z'
    s = g(doc.body(w, 'white', 5, off=(3, -4)), 'translate(-20 0) scale(.78)')
    s += g(doc.body(w, 'white', 5, off=(3, -4)), 'translate(20 0) scale(-.78 .78)')
    return s


@icon('SeedsFloat')
def _(doc):
    s = shadow(0, 58, 24, 5, .2)
    s += g(wings(doc), 'translate(0 2)')
    s += g(seed(doc), 'translate(0 0) scale(.62)')
    return s


@icon('TreasureBoxFloat')
def _(doc):
    s = shadow(0, 58, 26, 5, .2)
    s += g(wings(doc), 'translate(0 -4)')
    s += g(chest_box(doc), 'translate(0 4) scale(.62)')
    return s
