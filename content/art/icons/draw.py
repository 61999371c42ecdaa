"""Writes the icons: skills, reward cards, tasks, currencies and chests."""
import os, sys
HERE = os.path.dirname(os.path.abspath(__file__))
sys.path[:0] = [HERE, os.path.join(HERE, '..', 'ui'), os.path.join(HERE, '..', 'icons')]
from drawing import *
from skills import ICONS, fat_arrow, spawn_ring, heart



def trophy(doc):
    s = shadow(0, 56, 34, 6)
    s += L('M-34-38Q-56-38-52-16Q-48 2-26 2M34-38Q56-38 52-16Q48 2 26 2', INK, 14)
    s += L('M-34-38Q-56-38-52-16Q-48 2-26 2M34-38Q56-38 52-16Q48 2 26 2', '#ffd23f', 6)
    s += doc.body('M-36-46H36Q38 4 8 14V30H-8V14Q-38 4-36-46Z', 'gold', 6, off=(-8, -6), hl='M-26-36Q-24-12-10 0')
    s += doc.body(rrect(-28, 30, 56, 22, 6), 'darkwood', 6, off=(-4, -5))
    s += P(star_d(0, -20, 12, 5), '#fff3b8', 4)
    return s


def flag(doc):
    s = shadow(-20, 56, 30, 6)
    s += L('M-30-54V54', INK, 14) + L('M-30-54V54', '#c4813f', 6)
    s += doc.body('M-26-50Q0-60 20-48Q40-38 54-46V4Q36 12 20 2Q0-10-26 0Z', 'green', 6, off=(-6, -6),
                  hl='M-18-40Q0-48 14-40')
    s += circ(-30, -56, 7, '#ffd23f', 5)
    return s


def screen(doc):
    s = doc.body(rrect(-54, -40, 108, 80, 16), 'orange', 6, off=(-6, -6))
    s += P(rrect(-42, -28, 84, 56, 10), '#2b1b3d', 0)
    s += P('M-12-16L20 0L-12 16Z', '#fff', 5)
    s += L('M-22 48H22', INK, 8)
    return s


def knocked_plant(doc):
    s = shadow(0, 54, 44, 7)
    s += doc.body(circle_d(0, 0, 42), 'red', 6, off=(-8, -8), hl='M-28-10Q-26-28-10-34', hlw=7)
    s += L('M-24-16L-10-2M-10-16L-24-2M10-16L24-2M24-16L10-2', INK, 5)
    s += P('M-20 14H20L12 22L4 14L-4 22L-12 14Z', '#fff', 4)
    s += P(star_d(-40, -40, 12, 5), '#ffd23f', 4) + P(star_d(40, -44, 10, 4), '#ffd23f', 4)
    return s


def cap(doc):
    s = shadow(-6, 36, 54, 7)
    s += doc.body('M-50 12Q-54-44-8-44Q34-44 34 6Z', 'red', 6, off=(-8, -6), hl='M-36-18Q-32-34-16-36', hlw=7)
    s += doc.body('M-16 4Q22-6 52 12Q32 28-16 20Z', 'red', 6, off=(-4, -4))
    s += circ(-8, -44, 6, '#fff', 4)
    s += L('M-44 10Q-20-2 4 4', INK, 5)
    # the swap badge: two arrows chasing round
    b = doc.body(circle_d(0, 0, 22), 'blue', 5, off=(-3, -3))
    b += L('M-11-4A12 12 0 0 1 10-6', '#fff', 5) + P('M6-13L15-5L4-1Z', '#fff', 0)
    b += L('M11 4A12 12 0 0 1-10 6', '#fff', 5) + P('M-6 13L-15 5L-4 1Z', '#fff', 0)
    s += g(b, 'translate(34 36)')
    return s


def signpost(doc):
    s = shadow(0, 56, 30, 6)
    s += doc.body(rrect(-6, -40, 12, 96, 5), 'wood', 6, off=(-3, 0))
    s += doc.body('M-44-48H34L54-30L34-12H-44Z', 'blue', 6, off=(-5, -5), hl='M-34-38H28')
    s += L('M-30-30H24', '#fff', 6) + L('M14-38L24-30L14-22', '#fff', 6)
    return s


def merge(doc):
    s = g(seed(doc), 'translate(-40 -28) scale(.32)') + g(seed(doc), 'translate(-40 30) scale(.32)')
    s += fat_arrow('M-22-16L-4-4', 5) + fat_arrow('M-22 20L-4 8', 5)
    s += g(seed(doc), 'translate(28 0) scale(.56)')
    return s


def sprout(doc):
    s = spawn_ring(doc)
    s += L('M0 18V-12', INK, 12) + L('M0 18V-12', '#4fc24a', 5)
    s += leaf(-40, 0, -8, .45) + leaf(-140, 0, -8, .4)
    return s


def mapsheet(doc):
    s = shadow(0, 52, 50, 7)
    s += doc.body('M-50-36L-18-46L18-36L50-46V40L18 50L-18 40L-50 50Z', ('#fff7e6', '#d9b98a', '#fff'), 6,
                  off=(-5, -5))
    s += F('M-18-46L18-36V50L-18 40Z', '#eadbb8')
    s += L('M-36 28Q-20 8 0 16Q18 24 22-4', '#ff5a5f', 5, 'stroke-dasharray="4 10"')
    s += doc.body('M30-2Q14-20 14-32Q14-48 30-48Q46-48 46-32Q46-20 30-2Z', 'red', 5)
    s += circ(30, -32, 6, '#fff', 4)
    return s


def card(doc):
    s = g(doc.body(rrect(-30, -44, 60, 84, 10), 'blue', 6, off=(-5, -5)), 'translate(-14 4) rotate(-12)')
    s += g(doc.body(rrect(-30, -44, 60, 84, 10), 'orange', 6, off=(-6, -6), hl='M-20-30V20') +
           P(rrect(-20, -34, 40, 44, 8), '#fff7e6', 4) + P(star_d(0, -12, 14, 6), '#ffd23f', 4) +
           L('M-16 24H16', INK, 5), 'translate(14 0) rotate(10)')
    return s


TASKS = {
    'Start': (flag, 'a level started'),
    'Record': (trophy, 'a new best level'),
    'Video': (screen, 'a video watched'),
    'Defeat': (knocked_plant, 'a plant defeated'),
    'Hero': (cap, 'a change of hero'),
    'NextLevel': (signpost, 'the next level reached'),
    'Merge': (merge, 'a big merge of seeds'),
    'Spawn': (sprout, 'plants of a kind that sprang up'),
    'Theme': (mapsheet, 'a town finished'),
    'Card': (card, 'a hero obtained'),
}


def chest(doc, kind, state):
    """A chest of the tray and the opening panel. kind: Copper, Silver, Gold; state: Close, Opening, Open."""
    body = {'Copper': ('#95582f', '#6e3e20', '#c08050'),
            'Silver': ('#6a7fb8', '#45558a', '#9db0e0'),
            'Gold': ('#c0392b', '#8e2420', '#e8705f')}[kind]
    lid = {'Copper': ('#b06c3a', '#84502a', '#e0a06a'),
           'Silver': ('#8196d0', '#5466a0', '#c3d2ff'),
           'Gold': ('#e0503f', '#a8302a', '#ffa394')}[kind]
    band = {'Copper': 'bronze', 'Silver': 'silver', 'Gold': 'gold'}[kind]
    b = C[band]
    s = shadow(0, 78, 84, 14)
    glow = doc.radial([(0, '#fff6b0', .95), (.5, '#ffd23f', .5), (1, '#ffd23f', 0)])
    if state == 'Open':
        s += ell(0, -20, 96, 80, f'url(#{glow})', 0)
        for a in range(-70, 71, 28):
            s += g(F('M-10 0L0-105L10 0Z', '#ffd23f', 'opacity=".5"'), f'translate(0 -10) rotate({a})')
    # box
    s += doc.body('M-80 -4H80V62Q80 76 66 76H-66Q-80 76-80 62Z', body, 6, off=(-8, -10))
    if state == 'Open':
        # the lid thrown back, seen from inside, and the glowing hoard
        s += doc.body('M-80-18L-90-74Q-90-84-78-84H78Q90-84 90-74L80-18Z', (body[1], '#5a3020', body[0]), 6,
                      off=(6, -6))
        s += P('M-62-84L-56-18H-36L-40-84ZM62-84L56-18H36L40-84Z', b[1], 5)
        s += P('M-80-4Q-80-26-60-26H60Q80-26 80-4Z', '#3b2540', 6)
        s += ell(0, -14, 64, 14, f'url(#{glow})', 0)
        s += g(coin(doc), 'translate(-34 -26) scale(.5)') + g(coin(doc), 'translate(30 -24) scale(.45)')
        s += g(diamond(doc, .6), 'translate(0 -34)')
        for x, y, c in ((-50, -58, '#fff'), (50, -60, '#fff'), (0, -70, '#fff3b8')):
            s += P(star_d(x, y, 10, 4, 4), c, 3)
    else:
        lift = -18 if state == 'Opening' else 0
        tilt = 'rotate(-5 -80 0)' if state == 'Opening' else ''
        ls = doc.body('M-84 6V-22Q-82-70-34-70H34Q82-70 84-22V6Z', lid, 6, off=(-8, -8), hl='M-60-36Q-56-56-26-60',
                      hlw=8)
        ls += P('M-62-62V6H-40V-68ZM62-62V6H40V-68Z', b[0], 5)
        if kind != 'Copper':
            ls += circ(-74, -4, 6, b[0], 4) + circ(74, -4, 6, b[0], 4)
        if kind == 'Gold':
            ls += P('M-24-70L-14-86L0-74L14-86L24-70Z', b[0], 5)
            ls += circ(0, -82, 5, '#7df0ff', 3)
        if state == 'Opening':
            for a in (-84, -70, -56, 56, 70, 84):
                s += g(F('M-7 0L0-110L7 0Z', '#ffd23f', 'opacity=".6"'), f'translate(0 -8) rotate({a})')
            s += P('M-78-2Q0-34 78-2Z', '#fff3b8', 5)
        s += g(ls, f'translate(0 {lift}) {tilt}')
    # bands and lock on the box
    s += P('M-62 -4V76H-40V-4ZM62 -4V76H40V-4Z', b[0], 5)
    s += L('M-56 6V66', b[2], 4) + L('M46 6V66', b[2], 4)
    if kind == 'Copper':
        s += P(rrect(-16, -2, 32, 36, 8), b[0], 5) + circ(0, 12, 5, INK, 0) + L('M0 14V24', INK, 4)
    elif kind == 'Silver':
        s += P('M-20-2H20V20Q20 38 0 42Q-20 38-20 20Z', b[0], 5) + circ(0, 14, 5, INK, 0) + L('M0 16V26', INK, 4)
        for x in (-74, 74):
            s += circ(x, 68, 6, b[0], 4)
    else:
        s += P(star_d(0, 16, 26, 12), '#ffd23f', 5) + circ(0, 16, 7, '#7df0ff', 4)
        for x in (-74, 74):
            s += circ(x, 68, 6, b[0], 4)
            s += P('M%d 40L%d 50L%d 60L%d 50Z' % (x, x + 7, x, x - 7), '#7df0ff', 3)
    if state == 'Opening':
        s += L('M-100-40L-90-30M-104-6H-92M100-40L90-30M104-6H92', INK, 6)
    return s


def run(cat):
    for name, (fn, note) in TASKS.items():
        d = Doc(BOX)
        d.write(f'icons/tasks/{name}.svg', g(fn(d), 'scale(.9)'))
        cat.add(f'TaskImage/{name}', (128, 128), f'tasks/{name}.svg', f'task icon: {note}')
    for name, fn in (('Coin', lambda d: coin(d, 44)), ('Diamond', lambda d: diamond(d, 1.4)),
                     ('Lightning', lambda d: bolt(d, 1.05))):
        d = Doc((-54, -54, 108, 108))
        d.write(f'icons/currency/{name}.svg', fn(d))
        cat.add(f'Currency/{name}', (100, 100), f'currency/{name}.svg', f'currency: {name.lower()}')
    for kind in ('Copper', 'Silver', 'Gold'):
        for state in ('Close', 'Opening', 'Open'):
            d = Doc((-110, -110, 220, 220))
            d.write(f'icons/chests/{state}{kind}.svg', chest(d, kind, state))
            word = {'Copper': 'bronze', 'Silver': 'silver', 'Gold': 'gold'}[kind]
            cat.add(f'RewardBox/{state}{kind}', (260, 260), f'chests/{state}{kind}.svg',
                    f'{word} chest, {state.lower()}')


from skills import ICONS, BOX
SKILLS = """ShieldOfThorns Foretell FloatingGold Float Ruminate Xenophobia VenomGold Matador SuperSqueeze Core Turn Stun Wait
Hit SuperHit Delay Fillsoil Conversion CreateAWall BreakAWall Restore Promote GhostPush Shift Send Split Clone Destroy
BuildAPit Abort PutOff BaseballBat Axe Katana ElectricDrill Pistol IronRuler SniperRifle Pitchfork BoxingGlove LongStick
Pan Knife Whip Umbrella MachineGun RPG Candlestick""".split()
REWARDS = "Coins_10 Coins_12 Coins_20 Diamonds_5 FullHP RandomShield MaxHP SeedsFloat TreasureBoxFloat".split()
assert len(SKILLS) == 48
cat = Catalogue('icons')
for n in SKILLS + REWARDS:
    d = Doc(BOX)
    d.write(f'icons/skills/{n}.svg', g(ICONS[n](d), 'scale(.9)'))
WHAT = dict(ShieldOfThorns='a shield ringed by thorns', Foretell='a crystal ball', FloatingGold='a seed hovering over a pit',
    Float='a winged boot', Ruminate='a thought cloud', Xenophobia='two plants butting heads',
    VenomGold='a poisoned seed with bubbles', Matador='a red cape on a pole', SuperSqueeze='a plant squeezed between stones',
    Core='a heart in a glowing core', Turn='a bent arrow', Stun='stars circling', Wait='an hourglass', Hit='a punching fist',
    SuperHit='a fist on a burst', Delay='a snail', Fillsoil='a shovel in a soil mound', Conversion='two arrows round a leaf',
    CreateAWall='stones with a plus', BreakAWall='broken stones and a hammer', Restore='a heart with a cross',
    Promote='an arrow pushing a crate', GhostPush='a ghost pushing past the edge', Shift='two opposed arrows',
    Send='a map pin at the end of a dotted flight', Split='a plant split in two', Clone='two tiles, one copied',
    Destroy='a bomb', BuildAPit='a pit with a plus', Abort='a spawn marker with a remove badge', PutOff='an alarm clock')
for n in SKILLS:
    cat.add(f'GameSkill/Icon/{n}', (128, 128), f'skills/{n}.svg', 'skill icon: ' + WHAT.get(n, 'the weapon'))
RWHAT = dict(Coins_10='two coins', Coins_12='stacks of coins', Coins_20='a heap of coins', Diamonds_5='three diamonds',
    FullHP='a heart potion', RandomShield='a shield with a die', MaxHP='a heart with a rising arrow',
    SeedsFloat='a winged seed', TreasureBoxFloat='a winged skill box')
for n in REWARDS:
    cat.add(f'GameSkill/Icon/{n}', (128, 128), f'skills/{n}.svg', 'reward card icon: ' + RWHAT[n])
cat.add('GameSkill/Restore', (128, 128), 'skills/Restore.svg', 'reward card icon of the healing card')
run(cat)
cat.write()
write_readme(cat, 'Icons', """Skill icons, reward-card icons, task icons, the currencies and the three chests. The skill and
reward icons are pictograms without a backing: the skill bar's slots and the reward cards draw them over their own
slab. Each skill icon is named after its `SkillType` member and each reward icon after its reward string, so
everything under `GameSkill/Icon/` can be loaded into the skill sprite table by its last name. No picture holds a
number or a word; the game draws those.""", """
Notes
- `GameSkill/Restore` is the healing card's icon and shares its drawing with the Restore skill.
- Task rows name their icon by the `Image` column: use one of the `TaskImage/` names above (Start, Record, Video,
  Defeat, Hero, NextLevel, Merge, Spawn, Theme, Card).
- The chest pictures follow the chest panel's field names: `Close`, `Opening` (lid lifted, light leaking; shake it in
  code) and `Open` for `Copper` (bronze), `Silver` and `Gold`.
- Sources are the SVG files themselves; each shape is a base colour, a shade cut to its lower right by a clip path,
  a highlight stroke and an ink outline.""")
