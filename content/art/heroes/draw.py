"""Draws the eighteen heroes, one SVG each, with the faces "normal", "happy" and "pain" as groups.

Run from this folder: python3 draw.py
"""
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
from pen import (INK, shape, fill, line, circle, ellipse, group, shadow, svg, fmt, eyes_open, eyes_happy,  # noqa: E402
                 eyes_pain, mouth_smile, mouth_open, mouth_teeth, sweat, cheeks)
import importlib.util  # noqa: E402

_found = importlib.util.spec_from_file_location("weapons", os.path.join(HERE, "..", "weapons", "draw.py"))
weapons = importlib.util.module_from_spec(_found)
_found.loader.exec_module(weapons)

SKIN = ("#ffcfa3", "#f2b385")
TAN = ("#e8a77a", "#cf8a5c")
BROWN = ("#b97a52", "#9a5f3b")
PALE = ("#ffe3cf", "#f0c4a8")


class Hero:
    """What makes one hero. Every part has a default, the plain boy of the first drawing; each hero's function
    gives only what differs: shapes are path data in the shared frame, colours are (base, shade) pairs."""

    def __init__(self, **kw):
        self.skin = SKIN
        self.head_w = 45
        self.head_top = -60
        self.chin = 28
        self.eyes = (-18, -14, 20, -14)
        self.eye_size = 11
        self.iris = INK
        self.lashes = False
        self.mouth = (2, 10)
        self.cheeks = True
        self.torso = "M-30 24Q-36 50-28 58H28Q36 50 30 24Z"
        self.torso_colour = ("#3d8bfd", "#2867d1")
        self.legs = "M-22 52V68Q-34 76-8 74V52M8 52V74Q34 76 22 68V52"
        self.legs_colour = "#54407a"
        self.left_hand = (-38, 42)
        self.right_hand = (44, 40)
        self.left_arm = None
        self.right_arm = None
        self.sleeve = None
        self.hands = None
        self.weapon = None
        self.weapon_at = "translate(44 40) rotate(24) scale(.62)"
        self.weapon_front = False
        self.back = ""
        self.dress = ""
        self.collar = ""
        self.hair_back = ""
        self.hair = ""
        self.over = ""
        self.ears = True
        self.mouth_hidden = False
        self.beard = ""
        self.brows = None
        self.jaw = None
        self.lids = False
        self.feet = 74
        self.shoes = ("#5a3a2a", 66)
        self.torso_light = "M-24 30Q-28 38-27 46"
        self.stern = False
        self.fit = None
        self.__dict__.update(kw)


def lighten(colour, amount=.45):
    """The highlight of a colour: the same hue, part of the way to white."""
    r, g, b = (int(colour[i:i + 2], 16) for i in (1, 3, 5))
    return "#" + "".join(f"{int(v + (255 - v) * amount):02x}" for v in (r, g, b))


def head_path(w, top, chin):
    return (f"M{-w} -24Q{-w - 1} {chin} 0 {chin}Q{w + 1} {chin} {w} -24Q{w - 3} {top} 0 {top}Q{-w + 3} {top} {-w} -24Z")


def arm(shoulder, hand, colour, width=14):
    d = f"M{fmt(shoulder[0])} {fmt(shoulder[1])}L{fmt(hand[0])} {fmt(hand[1])}"
    return line(d, INK, width + 10) + line(d, colour, width)


def hand(x, y, skin, r=10):
    return circle(x, y, r, skin[0], 5)


def faces(h):
    lx, ly, rx, ry = h.eyes
    mx, my = h.mouth
    s = h.eye_size
    normal = eyes_open(lx, ly, rx, ry, s, h.iris, h.lashes)
    if h.lids:
        # Heavy lids over the top of the eyes: a cool, steady look.
        for x, y in ((lx, ly), (rx, ry)):
            normal += shape(f"M{fmt(x - s - 1.5)} {fmt(y - 2)}Q{fmt(x - s)} {fmt(y - s * 1.5)} {fmt(x)} {fmt(y - s * 1.5)}"
                            f"Q{fmt(x + s)} {fmt(y - s * 1.5)} {fmt(x + s + 1.5)} {fmt(y - 2)}Z", h.skin[0], 4)
    happy = eyes_happy(lx, ly, rx, ry, s)
    pain = eyes_pain(lx, ly, rx, ry, s) + sweat(h.head_w + 8, -46)
    if not h.mouth_hidden:
        normal += mouth_smile(mx, my)
        happy += mouth_open(mx, my - 6)
        pain += mouth_teeth(mx, my)
    # Eyes shut with the normal mouth: swapped in for a moment, it makes the menu figure blink.
    blink = line(f"M{fmt(lx - s)} {fmt(ly + 2)}Q{fmt(lx)} {fmt(ly + s * .7)} {fmt(lx + s)} {fmt(ly + 2)}"
                 f"M{fmt(rx - s)} {fmt(ry + 2)}Q{fmt(rx)} {fmt(ry + s * .7)} {fmt(rx + s)} {fmt(ry + 2)}", INK, 5)
    if not h.mouth_hidden:
        blink += mouth_smile(mx, my)
    return group(normal, "normal") + group(happy, "happy") + group(pain, "pain") + group(blink, "blink")


def figure(h):
    out = [shadow(cy=h.feet - 1)]
    out.append(h.back)
    if h.weapon and not h.weapon_front:
        out.append(group(weapons.WEAPONS[h.weapon](5 / 0.62), transform=h.weapon_at))
    # Hair that falls behind the body stays with the body when the head bobs on its own.
    out.append(h.hair_back)
    out.append(shape(h.legs, h.legs_colour, 5))
    if h.shoes:
        colour, y = h.shoes
        out.append(shape(f"M-33 {y + 6}Q-33 {y - 1}-21 {y - 1}H-7V{y + 10}H-27Q-33 {y + 10}-33 {y + 6}Z"
                         f"M33 {y + 6}Q33 {y - 1} 21 {y - 1}H7V{y + 10}H27Q33 {y + 10} 33 {y + 6}Z", colour, 5)
                   + line(f"M-28 {y + 3}H-16M16 {y + 3}H28", lighten(colour, .35), 3.5))
    out.append(shape(h.torso, h.torso_colour[0], 6))
    out.append(h.dress)
    if h.torso_light:
        out.append(line(h.torso_light, lighten(h.torso_colour[0]), 5))
    sleeve = h.sleeve or h.torso_colour[0]
    if h.left_arm:
        out.append(arm(h.left_arm, h.left_hand, sleeve))
    if h.right_arm:
        out.append(arm(h.right_arm, h.right_hand, sleeve))
    if h.weapon and h.weapon_front is True:
        out.append(group(weapons.WEAPONS[h.weapon](5 / 0.62), transform=h.weapon_at))
    if h.hands is None:
        out.append(hand(*h.left_hand, h.skin) + hand(*h.right_hand, h.skin))
    else:
        out.append(h.hands)
    out.append(h.collar)
    out = [group("\n".join(part for part in out if part), "body")]
    w = h.head_w
    if h.ears:
        out.append(circle(-w - 1, -8, 9, h.skin[0], 5) + circle(w + 1, -8, 9, h.skin[1], 5))
    out.append(shape(h.jaw or head_path(w, h.head_top, h.chin), h.skin[0], 6))
    out.append(fill(f"M{w - 3} -14Q{w - 5} {h.chin - 4} 4 {h.chin - 3}Q{w - 13} {h.chin - 12} {w - 9} -16Z", h.skin[1]))
    if h.cheeks:
        lx, ly, rx, ry = h.eyes
        out.append(cheeks(lx - 12, ly + 19, rx + 11, ry + 19))
    out.append(h.beard)
    if h.brows:
        lx, ly, rx, ry = h.eyes
        b = h.eye_size
        outer, inner = (2.0, 1.25) if h.stern else (1.6, 1.8)
        out.append(line(f"M{fmt(lx - b * 1.3)} {fmt(ly - b * outer)}L{fmt(lx + b)} {fmt(ly - b * inner)}"
                        f"M{fmt(rx + b * 1.3)} {fmt(ry - b * outer)}L{fmt(rx - b)} {fmt(ry - b * inner)}", h.brows, 7))
    out.append(faces(h))
    out.append(h.hair)
    if h.weapon and h.weapon_front == "top":
        # Held up in front of a wide hat brim.
        out.append(group(weapons.WEAPONS[h.weapon](5 / 0.62), transform=h.weapon_at))
    out.append(h.over)
    body = out[0] + "\n" + group("\n".join(part for part in out[1:] if part), "head")
    if h.fit:
        body = group(body, transform=h.fit)
    return body


# The heroes, in the order of their ids.

def tom():
    cap = ("M-47-24Q-52-74 0-76Q52-74 47-24Q24-34 0-34Q-24-34-47-24Z")
    hair = (shape("M-46-34L-60-10L-46-16L-50 2L-38-22Z", "#b5532c", 5)
            + shape("M46-34L62-12L48-16L52 0L40-22Z", "#b5532c", 5)
            + shape("M-34-40L-28-24L-16-34L-6-22L4-34L14-23L24-36L32-26L38-40Z", "#b5532c", 5))
    return Hero(
        shoes=("#ff5a5f", 66),
        torso_colour=("#3d8bfd", "#2867d1"),
        dress=(fill("M14 28H29Q33 48 26 55H10Z", "#2867d1")
               + shape("M-4 32L0 40L9 41L2 46L4 54L-3 49L-10 54L-8 46L-14 41L-6 40Z", "#ffd23f", 3)
               + shape("M-29 46H29V55H-29Z", "#8a5a33", 3)),
        weapon="BaseballBat",
        hair=hair + group(shape(cap, "#ff5a5f", 6) + fill("M30-68Q46-56 44-30Q36-34 28-35Q34-50 30-68Z", "#c22f4b")
                          + line("M-30-56Q-16-68 4-68", "#ffb3b5", 6)
                          + shape("M-46-28Q0-44 60-24Q66-16 52-16Q6-30-46-20Q-54-22-46-28Z", "#c22f4b", 6)
                          + circle(0, -76, 5, "#ff5a5f", 4), transform="translate(0 -9)"))


def lily():
    bun = circle(0, -74, 20, "#5a3324", 6) + line("M-10-82Q-2-88 6-86", "#8a5a44", 5)
    hair = (shape("M-47-16Q-56-60-20-64Q0-68 20-64Q56-60 47-16Q40-40 18-44Q0-30-26-44Q-42-36-47-16Z", "#5a3324", 6)
            + line("M-30-52Q-18-60-4-58", "#8a5a44", 5))
    dress = (fill("M14 28H30Q40 54 34 62H12Z", "#d6336c")
             + shape("M-18 28H18L24 60H-24Z", "#fff7e6", 4)
             + fill("M8 30H18L24 58H12Z", "#e3d3b8")
             + shape("M-10 42H10V50H-10Z", "#ffb3c1", 3)
             + line("M-18 30Q-26 24-22 18M18 30Q26 24 22 18", INK, 3))
    return Hero(
        shoes=("#7a2f4b", 66),
        torso="M-28 24Q-40 50-40 64H40Q40 50 28 24Z", torso_colour=("#ff5a7a", "#d6336c"),
        legs="M-16 60V70Q-26 76-6 75V60M6 60V75Q26 76 16 70V60", legs_colour="#7a2f4b",
        dress=dress, lashes=True, weapon="Pan", weapon_at="translate(44 40) rotate(14) scale(.56)",
        hair_back=bun, hair=hair + circle(34, -44, 6, "#ffd23f", 4))


def hank():
    hat = ("M-86-20Q-80-36-46-38Q-48-80 0-80Q48-80 46-38Q80-36 86-20Q60-10 0-14Q-60-10-86-20Z")
    beard = ("M-44-4Q-48 34-20 42Q0 52 20 42Q48 34 44-4Q38 12 20 8Q8 2 0 6Q-8 2-20 8Q-38 12-44-4Z")
    dress = (shape("M-22 30H22V58H-22Z", "#3d6fd0", 4)
             + line("M-20 30L-28 24M20 30L28 24", "#3d6fd0", 6)
             + circle(-14, 34, 3, "#ffd23f", 2) + circle(14, 34, 3, "#ffd23f", 2)
             + shape("M-8 40H8V48H-8Z", "#2450b0", 3))
    return Hero(
        torso="M-32 24Q-40 50-30 58H30Q40 50 32 24Z", torso_colour=("#ff5a5f", "#c22f4b"),
        legs_colour="#2450b0", dress=dress, skin=TAN,
        weapon="Pitchfork", weapon_at="translate(50 42) rotate(10) scale(.78)", weapon_front="top",
        beard=shape(beard, "#d9773a", 6) + fill("M30 14Q40 10 40 0Q42 28 20 40Q34 28 30 14Z", "#b05a22")
        + line("M-30 14Q-24 26-12 32", "#f0a060", 4),
        mouth=(1, 18), brows="#b05a22",
        hair=shape("M-46-30Q-50-6-42 0L-38-26ZM46-30Q50-6 42 0L38-26Z", "#d9773a", 4)
        + group(shape(hat, "#f6d36b", 6) + fill("M-46-38Q0-30 46-38L44-30Q0-22-44-30Z", "#c22f4b")
                + fill("M30-76Q46-60 44-38L34-36Q38-56 30-76Z", "#d9ad3f")
                + line("M-36-60Q-22-74 0-74", "#fff1b8", 6)
                + line("M-70-24Q-40-18-20-18", "#d9ad3f", 3), transform="translate(0 -12)"))


def mei():
    pig = (shape("M-42-30Q-78-30-74 8Q-70 20-62 14Q-66-10-40-12Z", "#2d2438", 6)
           + shape("M42-30Q78-30 74 8Q70 20 62 14Q66-10 40-12Z", "#2d2438", 6)
           + circle(-44, -26, 6, "#ff5a5f", 4) + circle(44, -26, 6, "#ff5a5f", 4))
    fringe = shape("M-47-16Q-52-64 0-64Q52-64 47-16Q40-38 24-40L18-30L10-42Q-6-30-20-42L-26-30Q-38-40-47-16Z",
                   "#2d2438", 6) + line("M-26-54Q-12-60 4-58", "#5b4d70", 5)
    coat = (fill("M12 26H30Q40 54 34 64H12Z", "#e0a800")
            + line("M0 26V62", INK, 4) + circle(-7, 36, 3, INK, 0) + circle(-7, 50, 3, INK, 0)
            + shape("M-26 22Q-16 32 0 30Q16 32 26 22Q20 16 0 18Q-20 16-26 22Z", "#ffe066", 4))
    return Hero(
        shoes=None,
        fit="translate(0 4.4) scale(.94)",
        torso="M-30 22Q-42 50-38 64H38Q42 50 30 22Z", torso_colour=("#ffd23f", "#e0a800"),
        legs="M-18 62V66H-30Q-32 76-6 76V62M6 62V76Q32 76 30 66H18V62", legs_colour="#ff5a5f",
        dress=coat, lashes=True, back=pig,
        weapon="Umbrella", weapon_at="translate(50 20) rotate(8) scale(.57)", right_hand=(50, 20), right_arm=(26, 30),
        hair=fringe)


def william():
    hair = (shape("M-40-30Q-44-66 0-66Q40-66 40-30Q28-50 8-48Q-20-60-40-30Z", "#b9b3c9", 6)
            + line("M-24-56Q-8-62 10-58", "#e4e0ee", 5))
    glasses = (circle(-17, -12, 12, "none", 4) + circle(17, -12, 12, "none", 4) + line("M-5-13Q0-17 5-13", INK, 4)
               + line("M-29-14L-38-18M29-14L38-18", INK, 4))
    vest = (shape("M-16 14H16V58H-16Z", "#fff", 3)
            + shape("M-28 18Q-34 60-26 72H26Q34 60 28 18L14 16L0 46L-14 16Z", "#3ddc5f", 5)
            + fill("M14 20L26 20Q32 60 24 70H10Z", "#1f9a48")
            + line("M-18 34L-8 44L-18 54M18 34L8 44L18 54", "#1f9a48", 4)
            + shape("M-12 8L0 14L12 8V22L0 16L-12 22Z", "#ff5a5f", 3))
    return Hero(
        shoes=("#3b2f2a", 92),
        head_w=38, head_top=-66, chin=26, eyes=(-17, -12, 17, -12), eye_size=9,
        torso="M-26 16Q-32 60-26 74H26Q32 60 26 16Z", torso_colour=("#e0dcef", "#bcb6d0"),
        legs="M-18 70V94Q-28 100-4 100V70M4 70V100Q28 100 18 94V70", legs_colour="#54407a",
        left_hand=(-34, 56), right_hand=(36, 52), left_arm=(-24, 22), right_arm=(24, 22), sleeve="#e0dcef",
        dress=vest, mouth=(0, 10),
        weapon="IronRuler", weapon_at="translate(36 52) rotate(18) scale(.66)",
        over=glasses, hair=hair,
        feet=100, fit="translate(0 -19) scale(.95)")


def rosa():
    hat = ("M-30-56L-26-112Q0-118 26-112L30-56Z")
    brim = "M-50-52Q0-66 50-52Q56-44 46-44Q0-54-46-44Q-56-44-50-52Z"
    curls = (shape("M-46-22Q-62-26-58-8Q-66 8-52 14Q-58 26-44 26Q-40 10-42-10Z", "#7a2a1f", 5)
             + shape("M46-22Q62-26 58-8Q66 8 52 14Q58 26 44 26Q40 10 42-10Z", "#7a2a1f", 5))
    tails = shape("M-24 50Q-40 74-50 80Q-30 82-14 66ZM24 50Q40 74 50 80Q30 82 14 66Z", "#c22f4b", 5)
    coat = (shape("M-12 22L0 48L12 22Z", "#fff7e6", 3)
            + fill("M14 26H30Q36 50 28 58H12Z", "#a3203d")
            + circle(-12, 42, 3.5, "#ffd23f", 2) + circle(-12, 52, 3.5, "#ffd23f", 2)
            + circle(12, 42, 3.5, "#ffd23f", 2) + circle(12, 52, 3.5, "#ffd23f", 2)
            + line("M-26 30Q-22 26-18 26", "#ffd23f", 4))
    return Hero(
        skin=TAN,
        shoes=("#2d2438", 66),
        torso="M-30 22Q-36 50-28 58H28Q36 50 30 22Z", torso_colour=("#e8344f", "#a3203d"),
        legs="M-18 54V68Q-28 76-6 74V54M6 54V74Q28 76 18 68V54", legs_colour="#2b1b3d",
        back=tails, dress=coat, lashes=True, hair_back=curls,
        weapon="Whip", weapon_at="translate(44 40) rotate(20) scale(.62)",
        hair=(shape("M-46-18Q-50-58 0-58Q50-58 46-18Q34-42 0-36Q-34-42-46-18Z", "#7a2a1f", 6)
              + shape(hat, "#2d2438", 6) + fill("M14-112Q26-110 26-112L30-56H18Z", "#1b1326")
              + fill("M-29-72H29L30-60H-30Z", "#ff5a5f") + line("M-18-104V-78", "#5b4d70", 5)
              + shape(brim, "#2d2438", 6)),
        fit="translate(0 5) scale(.95)")


def jack():
    beard = "M-50-10Q-54 34-20 42Q0 48 20 42Q54 34 50-10Q40 8 20 6Q0 10-20 6Q-40 8-50-10Z"
    beanie = "M-50-26Q-54-80 0-80Q54-80 50-26Z"
    shirt = (line("M-30 34H34M-32 46H34M-14 24V58M12 24V58", "#7a1520", 5)
             + fill("M16 26H34Q42 52 34 60H14Z", "#a31d2b", ' opacity=".8"')
             + line("M0 26V58", INK, 3))
    return Hero(
        shoes=("#6b4327", 66),
        head_w=50, torso="M-40 22Q-50 52-38 60H38Q50 52 40 22Z", torso_colour=("#e23b3b", "#a31d2b"),
        legs="M-26 56V68Q-38 76-8 75V56M8 56V75Q38 76 26 68V56", legs_colour="#3b4a7a",
        left_hand=(-48, 44), right_hand=(52, 40), eyes=(-20, -16, 22, -16), dress=shirt,
        weapon="Axe", weapon_at="translate(52 40) rotate(6) scale(.66)",
        mouth=(1, 18), brows="#5a3420",
        beard=shape(beard, "#7a4a2a", 6) + fill("M36 16Q46 10 46 0Q48 26 20 40Q38 28 36 16Z", "#5a3420")
        + line("M-32 16Q-26 30-14 36", "#a56a44", 4),
        hair=shape(beanie, "#3ddc5f", 6) + fill("M30-74Q48-58 48-28H36Q38-56 30-74Z", "#1f9a48")
        + shape("M-54-34Q0-44 54-34V-20Q0-30-54-20Z", "#1f9a48", 6)
        + line("M-30-62Q-16-72 4-72", "#a8f5b8", 6)
        + line("M-40-30V-24M-26-32V-26M-12-33V-27M2-34V-28M16-33V-27M30-32V-26M44-30V-24", "#167a38", 3))


def bruce():
    band = shape("M-47-34Q0-48 47-34V-24Q0-38-47-24Z", "#ff5a5f", 5) + shape("M44-30L62-40L60-22L50-26Z", "#ff5a5f", 5)
    hair = shape("M-44-30Q-46-62 0-62Q46-62 44-30Q20-40 0-38Q-20-40-44-30Z", "#2d2438", 6)
    chest = (line("M-12 36Q-4 40 0 34Q4 40 12 36", "#cf8a5c", 4) + fill("M14 26H28Q32 44 26 48H12Z", "#cf8a5c"))
    gloves = (group(weapons.boxing_glove(6 / .5), transform="translate(-40 50) rotate(-14) scale(.5)")
              + group(weapons.boxing_glove(6 / .5), transform="translate(46 48) rotate(12) scale(.5)"))
    return Hero(
        shoes=("#fff7e6", 66),
        skin=TAN, torso="M-32 22Q-40 42-30 48H30Q40 42 32 22Z", torso_colour=TAN,
        legs=("M-30 44Q-34 60-24 62H24Q34 60 30 44ZM-18 60V68Q-28 76-6 75V60M6 60V75Q28 76 18 68V60"),
        legs_colour="#3d8bfd", dress=chest + shape("M-30 44H30L32 58Q0 62-32 58Z", "#3d8bfd", 5)
        + shape("M-31 44H31V50H-31Z", "#fff", 3),
        left_arm=(-26, 30), right_arm=(26, 30), sleeve=TAN[0],
        hands=gloves, hair=hair + band, brows=INK,
        over=shape("M22 8l14-6 4 8-14 6Z", "#fff7e6", 3) + line("M28 6l2 5", "#d9b98a", 2.5))


def nina():
    pony = shape("M30-50Q70-60 70-20Q72 10 56 20Q60-10 40-24Z", "#ff8a3d", 6)
    hair = (shape("M-47-16Q-52-66 0-66Q52-66 47-16Q38-44 10-40Q-18-48-47-16Z", "#ff8a3d", 6)
            + line("M-30-56Q-16-62 0-60", "#ffc08a", 5))
    goggles = (shape("M-46-44Q0-60 46-44V-36Q0-52-46-36Z", "#4a4560", 4)
               + circle(-16, -48, 11, "#7df0ff", 5) + circle(16, -48, 11, "#7df0ff", 5)
               + line("M-20-52Q-16-56-12-54M12-52Q16-56 20-54", "#fff", 3))
    overalls = (shape("M-22 28H22V60H-22Z", "#ffb02e", 4) + fill("M10 30H22V58H10Z", "#d97814")
                + line("M-20 28L-26 22M20 28L26 22", "#ffb02e", 6)
                + shape("M-32 48H32V56H-32Z", "#8a5a33", 3)
                + shape("M-28 46H-18V60H-28Z", "#c9d3e3", 3) + shape("M18 46H26V62H18Z", "#ff5a5f", 3))
    return Hero(
        skin=BROWN,
        shoes=("#3b3850", 66),
        torso_colour=("#6d6785", "#474260"), legs_colour="#d97814", dress=overalls, lashes=True,
        back=pony, weapon="ElectricDrill", weapon_at="translate(44 40) rotate(18) scale(.6)", weapon_front=True,
        hair=hair + goggles)


def kenji():
    knot = shape("M-10-62Q-14-86 0-92Q14-86 10-62Z", "#2d2438", 6) + shape("M-12-66H12V-58H-12Z", "#ff5a5f", 4)
    hair = (shape("M-46-18Q-52-66 0-66Q52-66 46-18Q40-44 0-44Q-40-44-46-18Z", "#2d2438", 6)
            + line("M-28-56Q-14-62 2-62", "#5b4d70", 5))
    top = (shape("M-18 22L0 44L18 22Z", "#fff7e6", 3) + line("M-18 22L6 50M18 22L-2 34", INK, 4)
           + fill("M14 26H30Q34 44 28 48H12Z", "#b8b2cc"))
    hakama = "M-30 46Q-42 66-46 76H-4L0 60L4 76H46Q42 66 30 46Z"
    return Hero(
        shoes=None,
        brows=INK, stern=True,
        torso="M-30 22Q-36 42-30 50H30Q36 42 30 22Z", torso_colour=("#e6e2f2", "#b8b2cc"),
        legs=hakama, legs_colour="#2f4f8f", dress=top + shape("M-31 44H31V52H-31Z", "#2d2438", 3)
        + fill("M14 54H30Q38 66 42 74H8Z", "#23397a"),
        eyes=(-18, -12, 20, -12),
        weapon="Katana", weapon_at="translate(44 40) rotate(22) scale(.68)",
        hair_back=knot, hair=hair)


def max_():
    hat = "M-64-34Q-60-44-42-44L-40-74Q0-84 40-74L42-44Q60-44 64-34Q0-26-64-34Z"
    coat = (shape("M-30 22Q-40 56-36 72H-4L0 40L4 72H36Q40 56 30 22Z", "#d9b27a", 5)
            + fill("M14 26H30Q38 56 34 70H16Z", "#b88c52")
            + shape("M-16 22L0 40L16 22L6 20L0 28L-6 20Z", "#fff7e6", 3)
            + line("M-34 52H-4M4 52H34", "#8a6a3a", 5)
            + circle(-10, 60, 3, INK, 0) + circle(10, 60, 3, INK, 0))
    tache = shape("M-20 6Q-10-2 0 4Q10-2 20 6Q14 14 0 8Q-14 14-20 6Z", "#5a3324", 4)
    return Hero(
        torso_colour=("#d9b27a", "#b88c52"), legs="M-20 68V70Q-30 76-6 75V68M6 68V75Q30 76 20 70V68",
        legs_colour="#3b3850", dress=coat, mouth=(2, 16), brows="#5a3324", lids=True, eyes=(-18, -16, 20, -16), eye_size=10,
        weapon="Pistol", weapon_at="translate(44 40) rotate(28) scale(.6)",
        hair=shape("M-46-24L-50-4L-40-14Z", "#5a3324", 4) + shape("M46-24L50-4L40-14Z", "#5a3324", 4)
        + shape(hat, "#6d5a4a", 6) + fill("M-41-54H41L42-44H-42Z", "#2b1b3d")
        + fill("M24-78Q40-74 40-56H30Q30-70 24-78Z", "#4e4034")
        + line("M-28-68Q-14-74 4-74", "#a08a76", 5),
        over=tache)


def sam():
    pack = (shape("M-58-20Q-62-48-30-50H30Q62-48 58-20V56Q58 66 46 66H-46Q-58 66-58 56Z", "#8a5a33", 6)
            + fill("M40-46Q56-40 56-20V58Q54 64 44 64H36Q48 30 40-46Z", "#6b4327")
            + shape("M-64 4H-44V50H-64Z", "#a56d3e", 5) + shape("M44 4H64V50H44Z", "#6b4327", 5)
            + shape("M-60-62Q-60-72-54-72H54Q60-72 60-62V-50Q60-42 54-42H-54Q-60-42-60-50Z", "#6d8bb8", 5)
            + ellipse(-56, -57, 5, 13, "#4f6b96", 4) + ellipse(56, -57, 5, 13, "#4f6b96", 4)
            + line("M-30-72V-42M30-72V-42", "#6b4327", 5)
            + line("M-40-66H20", "#a9c0e0", 4))
    scarf = (shape("M-26 20Q0 34 26 20L14 34Q0 40-14 34Z", "#ffd23f", 5)
             + shape("M-6 34L0 54L8 34Z", "#ffd23f", 4) + circle(1, 34, 4, "#ff8a3d", 3))
    hat = ("M-50-26Q-46-40-36-42Q-30-72 0-72Q30-72 36-42Q46-40 50-26Q0-18-50-26Z")
    return Hero(
        fit="translate(0 4.4) scale(.94)",
        torso="M-28 24Q-34 50-26 58H26Q34 50 28 24Z", torso_colour=("#35b37e", "#24a06d"),
        legs="M-20 54V62H-22V68Q-32 76-6 75V54M6 54V75Q32 76 22 68V62H20V54", legs_colour="#d9b27a",
        back=pack, collar=scarf, dress=fill("M12 28H28Q32 48 26 56H10Z", "#24a06d")
        + line("M-28 26L-40 56M28 26L40 56", "#6b4327", 6),
        weapon="Knife", weapon_at="translate(44 40) rotate(30) scale(.62)", weapon_front=True,
        hair=shape("M-42-28Q-46-8-40 0L-36-22Z", "#b5532c", 4) + shape(hat, "#b88c52", 6)
        + fill("M-36-42H36L38-34H-38Z", "#8a5a33") + line("M-20-62Q-8-68 6-68", "#e8cf9e", 5))


def lei():
    head_dots = line("M-8-52H-8M0-54H0M8-52H8", "#9a5f3b", 5)
    gi = (shape("M-16 22L0 40L16 22Z", "#fff7e6", 3)
          + fill("M14 26H30Q34 48 28 54H12Z", "#d97814")
          + line("M-4 30H-14M-4 40H-14M4 30H14M4 40H14", "#ffd23f", 3)
          + shape("M-31 46H31V54H-31Z", "#2d2438", 3))
    return Hero(
        shoes=None,
        fit="translate(0 4.4) scale(.94)",
        head_top=-62, torso_colour=("#ffb02e", "#d97814"), legs="M-26 52Q-34 70-30 74H-4V52M4 52V74H30Q34 70 26 52",
        legs_colour="#ff8a3d", dress=gi, eyes=(-18, -12, 20, -12),
        weapon="LongStick", weapon_at="translate(40 40) rotate(38) scale(.66)", weapon_front=True,
        hair=head_dots + line("M-30-50Q-20-58-6-60", "#fff0dc", 6))


def zoe():
    hood_back = shape("M-58-10Q-66-88 0-90Q66-88 58-10Q60 30 40 36H-40Q-60 30-58-10Z", "#3f7a3a", 6)
    hood = (shape("M-58-10Q-66-88 0-90Q66-88 58-10Q50 26 40 24Q48-14 44-30Q30-56 0-56Q-30-56-44-30Q-48-14-40 24Q-50 26-58-10Z",
                  "#4f9a48", 6)
            + fill("M40-76Q64-52 58-10Q52 22 42 22Q50-20 40-76Z", "#3f7a3a")
            + line("M-40-70Q-20-84 4-84", "#9fe08a", 6))
    scarf = (shape("M18 24Q30 50 22 66L36 62Q40 40 30 22Z", "#ff5a5f", 5)
             + shape("M-44 0Q0 14 44 0Q46 22 30 32Q0 42-30 32Q-46 22-44 0Z", "#ff5a5f", 6)
             + fill("M30 6Q42 2 42 8Q40 24 26 32Q36 18 30 6Z", "#c22f4b")
             + line("M-34 12Q0 22 34 12M-30 24Q0 34 30 24", "#c22f4b", 4))
    return Hero(
        torso_colour=("#4f9a48", "#3f7a3a"), legs_colour="#5a4634", back=hood_back,
        dress=fill("M14 28H29Q33 48 26 55H10Z", "#3f7a3a") + line("M-28 26L28 56", "#6b4327", 7),
        eyes=(-18, -20, 20, -20), iris="#1f9a48", lashes=True, mouth_hidden=True, cheeks=False,
        weapon="SniperRifle", weapon_at="translate(38 46) rotate(38) scale(.64)", weapon_front=True,
        hair=shape("M-42-26Q-30-48 0-48Q30-48 42-26Q28-38 14-36L8-28L0-38Q-14-36-24-30Z", "#b5532c", 4)
        + hood + scarf)


def duke():
    helmet = ("M-56-26Q-60-84 0-86Q60-84 56-26Q30-36 0-36Q-30-36-56-26Z")
    return Hero(
        shoes=("#3b3850", 66),
        fit="translate(0 -3) scale(1.04)",
        head_w=52, chin=32, skin=BROWN, eyes=(-20, -12, 22, -12), eye_size=10, mouth=(2, 14), brows=INK,
        jaw="M-52-24Q-54 10-44 26Q-30 36 0 36Q30 36 44 26Q54 10 52-24Q48-62 0-62Q-48-62-52-24Z",
        torso="M-46 24Q-56 54-42 62H42Q56 54 46 24Z", torso_colour=("#6f8a3a", "#556b2f"),
        legs="M-28 58V68Q-40 76-8 75V58M8 58V75Q40 76 28 68V58", legs_colour="#4b5a2c",
        left_hand=(-52, 46), right_hand=(54, 44),
        dress=(fill("M20 28H42Q50 54 40 60H18Z", "#556b2f")
               + shape("M-30 30H-12V44H-30Z", "#556b2f", 4) + shape("M12 30H30V44H12Z", "#556b2f", 4)
               + shape("M-44 50H44V58H-44Z", "#3b3850", 3) + shape("M-8 48H8V60H-8Z", "#ffd23f", 3)),
        weapon="MachineGun", weapon_at="translate(40 48) rotate(38) scale(.6)", weapon_front=True,
        hair=shape(helmet, "#6f8a3a", 6) + fill("M36-78Q58-58 56-28Q48-31 42-32Q46-56 36-78Z", "#556b2f")
        + shape("M-58-30Q0-44 58-30V-22Q0-36-58-22Z", "#556b2f", 5)
        + line("M-36-66Q-20-78 2-78", "#a3bf6a", 6)
        + line("M-30-48L-22-56M-6-54L2-62M18-50L26-58", "#556b2f", 4),
        over=line("M-22 28Q0 36 24 28", "#7a4a2a", 4))


def ace():
    # The skateboard rides on his back, its deck's underside showing over his left shoulder.
    board = group(circle(-22, -68, 7, "#ffd23f", 4) + circle(-22, 52, 7, "#ffd23f", 4)
                  + shape("M-14-76Q-14-88 0-88Q14-88 14-76V64Q14 76 0 76Q-14 76-14 64Z", "#ff5a5f", 6)
                  + fill("M4-84Q12-82 12-74V64Q12 72 4 74Z", "#c22f4b")
                  + line("M-6-70V-20", "#ffd23f", 5) + line("M-6 10V56", "#ffd23f", 5),
                  transform="translate(-50 -4) rotate(-16)")
    cap = ("M-47-24Q-52-72 0-74Q52-72 47-24Z")
    brim_back = "M-40-66Q-60-86-72-70Q-62-58-46-50Z"
    hoodie = (fill("M14 28H29Q33 48 26 55H10Z", "#6f38d6")
              + shape("M-14 24Q0 36 14 24", "none", 4) + line("M-6 30V44M6 30V44", "#fff", 3)
              + shape("M-14 44H14V54H-14Z", "#6f38d6", 3))
    fists = (group(weapons.hit(6 / .42, TAN), transform="translate(-38 48) rotate(-20) scale(.42)")
             + group(weapons.hit(6 / .42, TAN), transform="translate(46 46) rotate(18) scale(.42)"))
    return Hero(
        skin=TAN,
        shoes=("#fff7e6", 66),
        torso_colour=("#9b5cff", "#6f38d6"), legs="M-22 52V66H-26Q-34 76-6 75V52M6 52V75Q34 76 26 66H22V52",
        legs_colour="#3b3850", back=board, dress=hoodie, hands=fists,
        hair=shape("M-48-30L-54-10L-42-18Z", "#ffd23f", 4) + shape("M48-30L54-10L42-18Z", "#ffd23f", 4)
        + shape(brim_back, "#2450b0", 5) + shape(cap, "#3d8bfd", 6)
        + fill("M30-66Q46-52 44-28L34-30Q36-48 30-66Z", "#2450b0")
        + line("M-32-54Q-18-66 2-66", "#a9cbff", 6) + circle(8, -40, 5, "#ffd23f", 3))


def carl():
    beret = "M-50-36Q-62-70-10-78Q50-82 56-44Q40-36 0-40Q-30-42-50-36Z"
    bandolier = (line("M-28 24L28 58", INK, 14) + line("M-28 24L28 58", "#8a5a33", 8)
                 + "".join(shape(f"M{x - 3} {y - 8}h6v10h-6z", "#ffd23f", 2.5) for x, y in ((-18, 32), (-6, 39), (6, 46), (18, 53))))
    shades = (shape("M-34-22H-4Q-4-6-18-6Q-32-6-34-22ZM4-22H34Q32-6 18-6Q4-6 4-22Z", "#2d2438", 4)
              + line("M-4-20H4", INK, 4) + line("M-28-18L-22-14M10-18L16-14", "#7c7694", 3))
    return Hero(
        skin=SKIN, torso_colour=("#7a7f3a", "#5c6028"), legs="M-22 52V68Q-34 76-8 74V52M8 52V74Q34 76 22 68V52",
        legs_colour="#3b3850",
        dress=fill("M14 28H29Q33 48 26 55H10Z", "#5c6028") + bandolier + shape("M-29 46H29V55H-29Z", "#2d2438", 3),
        weapon="RPG", weapon_at="translate(-26 30) rotate(-42) scale(.74)", weapon_front=False,
        left_hand=(-34, 36),
        over=shades, mouth=(2, 12),
        hair=shape("M-46-28Q-50-4-42 2L-38-26Z", "#2d2438", 4) + shape(beret, "#c22f4b", 6)
        + fill("M30-74Q56-62 54-44Q46-40 40-40Q44-60 30-74Z", "#8f1f36")
        + line("M-36-56Q-22-68 -2-70", "#ff8a8f", 6) + circle(-6, -80, 5, "#c22f4b", 4)
        + shape("M22-58L28-50L36-52L30-44L34-36L26-40L20-34L20-42L12-46L20-50Z", "#ffd23f", 3))


def bella():
    hair_back = shape("M-50-30Q-70 10-56 56Q-40 64-34 40L-40-10ZM50-30Q70 10 56 56Q40 64 34 40L40-10Z", "#2d2438", 6)
    hair = (shape("M-48-10Q-54-70 0-70Q54-70 48-10Q44-40 20-44Q4-34-10-46Q-30-40-48-10Z", "#2d2438", 6)
            + line("M-30-58Q-14-66 4-64", "#6b5a8a", 5)
            + shape("M18-66Q28-80 40-70Q34-58 24-58Z", "#ff5a7a", 4))
    dress = "M-26 22Q-44 56-56 76H56Q44 56 26 22Z"
    lace = (shape("M-30 20Q-24 34-12 30Q-6 38 0 32Q6 38 12 30Q24 34 30 20Q0 10-30 20Z", "#fff7e6", 4)
            + circle(0, 34, 4, "#ff5a7a", 3))
    return Hero(
        shoes=None,
        skin=PALE, torso=dress, torso_colour=("#5b3f8a", "#3f2a66"), legs="M0 0", legs_colour="none",
        dress=fill("M14 30Q30 52 48 74H20Z", "#3f2a66") + line("M-40 64Q0 72 40 64", "#8c6cc8", 4),
        collar=lace, lashes=True, iris="#7b3fe4", hair_back=hair_back, hair=hair,
        left_hand=(-34, 46), right_hand=(40, 42),
        weapon="Candlestick", weapon_at="translate(44 42) rotate(8) scale(.78)", weapon_front=True,
        mouth=(2, 10))


HEROES = [
    ("Tom", tom), ("Lily", lily), ("Hank", hank), ("Mei", mei), ("William", william), ("Rosa", rosa),
    ("Jack", jack), ("Bruce", bruce), ("Nina", nina), ("Kenji", kenji), ("Max", max_), ("Sam", sam),
    ("Lei", lei), ("Zoe", zoe), ("Duke", duke), ("Ace", ace), ("Carl", carl), ("Bella", bella),
]


def main():
    for name, make in HEROES:
        with open(os.path.join(HERE, f"{name}.svg"), "w") as out:
            out.write(svg(figure(make())))


if __name__ == "__main__":
    main()
