"""Draws the thirteen plants, one SVG each: "back" is what the piece stands on, "body" the plant, and
"normal", "happy", "pain" and "anger" its faces. Also the mission drops.

Run from this folder: python3 draw.py
"""
import math
import re
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "..", "heroes"))
from pen import (INK, shape, fill, line, circle, ellipse, group, shadow, svg, fmt, eyes_open, eyes_happy,  # noqa: E402
                 eyes_pain, eyes_angry, sweat)


def lens(x0, x1, y, top, bottom):
    """A mouth opening between two curves: `top` and `bottom` are how far the lips bow up and down."""
    mx = (x0 + x1) / 2
    return f"M{fmt(x0)} {fmt(y)}Q{fmt(mx)} {fmt(y - top)} {fmt(x1)} {fmt(y)}Q{fmt(mx)} {fmt(y + bottom)} {fmt(x0)} {fmt(y)}Z"


def teeth_row(x0, x1, y, n, h, down=True):
    step = (x1 - x0) / n
    d = f"M{fmt(x0)} {fmt(y)}"
    for i in range(n):
        d += f"L{fmt(x0 + step * (i + .5))} {fmt(y + (h if down else -h))}L{fmt(x0 + step * (i + 1))} {fmt(y)}"
    return shape(d + "Z", "#fff", 2.5)


def toothy(mx, my, w, gap, n=6, inside="#5c1238"):
    """An open mouth with teeth above and below; `gap` is how wide it opens."""
    return (shape(lens(mx - w, mx + w, my, gap * 0.3, gap), inside, 5)
            + teeth_row(mx - w * .8, mx + w * .8, my - gap * .05, n, min(10, gap * .45))
            + teeth_row(mx - w * .55, mx + w * .55, my + gap * .62, max(2, n - 2), min(8, gap * .35), down=False))


def frown(mx, my, w=12):
    return line(f"M{fmt(mx - w)} {fmt(my + 4)}Q{fmt(mx)} {fmt(my - 6)} {fmt(mx + w)} {fmt(my + 4)}", INK, 5)


def wobble(mx, my, w=14):
    return line(f"M{fmt(mx - w)} {fmt(my)}q{fmt(w / 4)} -6 {fmt(w / 2)} 0t{fmt(w / 2)} 0t{fmt(w / 2)} 0t{fmt(w / 2)} 0", INK, 4.5)


def grin(mx, my, w=16):
    h = w * 1.1
    return (shape(f"M{fmt(mx - w)} {fmt(my)}Q{fmt(mx)} {fmt(my + 4)} {fmt(mx + w)} {fmt(my)}Q{fmt(mx + w * .8)} {fmt(my + h)} {fmt(mx)} {fmt(my + h)}"
                  f"Q{fmt(mx - w * .8)} {fmt(my + h)} {fmt(mx - w)} {fmt(my)}Z", "#7a1f3d", 4)
            + fill(f"M{fmt(mx - w * .45)} {fmt(my + h * .8)}Q{fmt(mx)} {fmt(my + h * .35)} {fmt(mx + w * .45)} {fmt(my + h * .8)}"
                   f"Q{fmt(mx)} {fmt(my + h * 1.02)} {fmt(mx - w * .45)} {fmt(my + h * .8)}Z", "#ff7b8a"))


def faces(eyes, mouth, size=11, iris=INK, normal_mouth=None, happy_mouth=None, pain_mouth=None, anger_mouth=None,
          lids=False):
    lx, ly, rx, ry = eyes
    mx, my = mouth
    normal = eyes_open(lx, ly, rx, ry, size, iris)
    if lids:
        normal += line(f"M{fmt(lx - size)} {fmt(ly - 3)}H{fmt(lx + size)}M{fmt(rx - size)} {fmt(ry - 3)}H{fmt(rx + size)}", INK, 5)
    return {
        "normal": normal + (normal_mouth if normal_mouth is not None else frown(mx, my)),
        "happy": eyes_happy(lx, ly, rx, ry, size) + (happy_mouth if happy_mouth is not None else grin(mx, my - 4)),
        "pain": eyes_pain(lx, ly, rx, ry, size) + (pain_mouth if pain_mouth is not None else wobble(mx, my + 2))
        + sweat(rx + size + 12, ly - 28),
        "anger": eyes_angry(lx, ly, rx, ry, size, iris) + (anger_mouth if anger_mouth is not None else toothy(mx, my, 20, 18)),
    }


def leaf(x, y, angle, scale=1.0, colour=("#4fc24a", "#2f9440"), sw=6):
    s = sw / scale
    return group(shape("M0 0C8-26 40-30 62-8C46 16 14 20 0 0Z", colour[0], s)
                 + fill("M4 2C22 12 44 8 58-7C44 14 16 17 4 2Z", colour[1])
                 + line("M4-1Q28-10 48-8", INK, 3 / scale, ' opacity=".45"'),
                 transform=f"translate({fmt(x)} {fmt(y)}) rotate({fmt(angle)}) scale({fmt(scale)})")


def soil(cx=0, cy=62, rx=62, ry=16, colour=("#8a5a33", "#6b4327")):
    return (shadow(cx, cy + 8, rx + 4, ry - 2)
            + ellipse(cx, cy, rx, ry, colour[0], 6)
            + fill(f"M{fmt(cx + rx * .2)} {fmt(cy + ry - 2)}Q{fmt(cx + rx - 4)} {fmt(cy + ry * .6)} {fmt(cx + rx - 2)} {fmt(cy - 2)}"
                   f"Q{fmt(cx + rx * .5)} {fmt(cy + ry * .7)} {fmt(cx + rx * .2)} {fmt(cy + ry - 2)}Z", colour[1])
            + circle(cx - rx * .5, cy - 2, 3.5, colour[1], 0) + circle(cx + rx * .1, cy - 5, 3, colour[1], 0)
            + circle(cx - rx * .15, cy + 6, 2.5, colour[1], 0) + circle(cx + rx * .5, cy + 3, 3, colour[1], 0))


# The plants, in the order of their ids. Each returns (back, body, faces).

def trap(gap, tongue=False):
    """The snapper's head: two lobes edged with lashes, open by `gap` units around y = -14."""
    yu, yl = -14 - gap / 2, -14 + gap / 2
    lashes = ""
    for side in (-1, 1):
        for (x, y, dx, dy) in ((58, yu - 2, 18, -4), (54, yu - 16, 16, -12), (44, yu - 30, 12, -16),
                               (54, yl + 2, 18, 6), (46, yl + 16, 14, 14)):
            d = f"M{fmt(side * (x - 4))} {fmt(y)}L{fmt(side * (x + dx))} {fmt(y + dy)}"
            lashes += line(d, INK, 10) + line(d, "#9be34a", 4)
    out = (lashes
           + shape(f"M-56 {fmt(yu + 2)}Q0 {fmt(yu - 4)} 56 {fmt(yu + 2)}L52 {fmt(yl - 2)}Q0 {fmt(yl + 6)} -52 {fmt(yl - 2)}Z",
                   "#7a1f3d", 5))
    if tongue:
        out += fill(f"M-20 {fmt(yl - 1)}Q0 {fmt(yl - gap * .6)} 20 {fmt(yl - 1)}Z", "#ff7b8a")
    out += (shape(f"M-54 {fmt(yl)}Q0 {fmt(yl - 8)} 54 {fmt(yl)}Q52 22 0 24Q-52 22-54 {fmt(yl)}Z", "#f0476b", 6)
            + fill(f"M44 {fmt(yl + 4)}Q48 18 10 22Q38 14 36 {fmt(yl + 2)}Z", "#d6336c")
            + teeth_row(-44, 44, yl - 5, 7, -min(9, gap * .4 + 4), down=True)
            + shape(f"M-58 {fmt(yu)}Q-62-76 0-78Q62-76 58 {fmt(yu)}Q0 {fmt(yu + 8)} -58 {fmt(yu)}Z", "#ff5a7a", 6)
            + fill(f"M46-58Q62-40 56 {fmt(yu - 2)}Q50 {fmt(yu + 2)} 42 {fmt(yu + 3)}Q52-36 46-58Z", "#d6336c")
            + line("M-40-56Q-26-70-6-72", "#ffb3c1", 7)
            + teeth_row(-48, 48, yu + 5, 8, min(10, gap * .4 + 4))
            + circle(-34, -40 - gap * .3, 4, "#ffd23f", 0) + circle(38, -44 - gap * .3, 3.5, "#ffd23f", 0))
    return out


def snapper():
    back = soil(0, 64, 52, 13)
    legs = (shape("M-14 20Q-22 40-38 46Q-46 50-40 56Q-30 60-20 50Q-10 40-4 22Z", "#a0703f", 5)
            + shape("M10 20Q18 42 30 56Q34 64 44 60Q50 54 42 50Q28 40 22 18Z", "#a0703f", 5)
            + line("M-40 56L-48 60M-36 58L-40 66M42 60L50 66M38 60L38 68", INK, 4))
    stem = shape("M-10 24Q-8 8-8 0H10Q8 10 10 24Z", "#4fc24a", 5)
    body = legs + stem + leaf(-6, 16, 200, .6) + leaf(6, 16, -20, .6)

    def eyes_at(gap):
        y = (-78 + (-14 - gap / 2)) / 2 - 2
        return (-20, y, 20, y)

    f = {
        "normal": trap(18) + eyes_open(*eyes_at(18), 11),
        "happy": trap(28, tongue=True) + eyes_happy(*eyes_at(28), 11),
        "pain": trap(2) + eyes_pain(*eyes_at(2), 11) + sweat(50, -76),
        "anger": trap(40) + eyes_angry(*eyes_at(40), 11),
    }
    return back, body, f


def pot_cactus():
    back = (shadow(0, 76, 54, 10)
            + shape("M-42 44H42L34 76H-34Z", "#e07a45", 6) + fill("M22 47H38L31 73H18Z", "#b85a30")
            + shape("M-48 34H48V52H-48Z", "#f29760", 6) + line("M-38 40H0", "#ffc49a", 5))
    arms = ("M-30 30Q-72 30-70-8Q-60-24-50-8Q-50 10-30 10M30 10Q72 10 70-24Q60-40 50-24Q50-8 30-8")
    spines = "".join(line(f"M{a} {b}l{c} {d}", INK, 4) for a, b, c, d in
                     ((-34, -44, -11, -7), (34, -44, 11, -7), (-37, -18, -10, -2), (37, 22, 11, 2), (-70, -10, -9, -6),
                      (70, -26, 9, -6), (-37, 14, -10, 2)))
    flower = "".join(ellipse(0, -80, 8, 13, "#ffd23f", 4, f' transform="rotate({a} 0 -66)"') for a in (-62, 62, 0))
    body = (shape(arms, "#35b37e", 6) + spines
            + shape("M-37 40V-26Q-36-66 0-66Q36-66 37-26V40Z", "#45d194", 6)
            + fill("M18-58Q34-48 34-24V38H20Q26-20 18-58Z", "#24a06d")
            + line("M-26-34Q-24-52-12-56", "#b8f5d6", 6)
            + line("M-14 24V34M0 26V36M14 24V34", "#24a06d", 4)
            + flower + circle(0, -66, 7, "#ff8a3d", 4))
    f = faces((-15, -16, 15, -16), (0, 16), 10, lids=True)
    return back, body, f


def gobbler():
    back = soil(0, 64, 60, 15) + leaf(-40, 62, 190, .5) + leaf(44, 60, -10, .45)
    body = (shape("M-4-62Q-2-80 8-86", "none", 6) + line("M-4-62Q-2-80 8-86", "#8a5a33", 6)
            + leaf(2, -78, -30, .55)
            + shape("M0-62Q78-62 78 6Q78 66 0 66Q-78 66-78 6Q-78-62 0-62Z", "#ffb02e", 6)
            + line("M-36-54Q-54 6-36 60M36-54Q54 6 36 60M0-62V-44", "#e8901a", 4)
            + fill("M48-48Q90 6 36 62Q66 6 48-48Z", "#d97814")
            + line("M-56-32Q-44-50-22-56", "#ffe0a0", 8)
            + circle(-56, 30, 4, "#ffe0a0", 0) + circle(-48, 44, 3, "#ffe0a0", 0))
    big = (shape("M-58 0Q0 12 58 0Q52 54 0 56Q-52 54-58 0Z", "#7a1f3d", 5)
           + fill("M-22 40Q0 24 22 40Q0 54-22 40Z", "#ff7b8a")
           + shape("M-12 6H-1V18H-12Z", "#fff", 3) + shape("M1 6H12V18H1Z", "#fff", 3))
    f = faces((-20, -28, 20, -28), (0, 14), 12,
              normal_mouth=shape("M-56 2Q0 22 56 2Q50 34 0 36Q-50 34-56 2Z", "#7a1f3d", 5)
              + shape("M-10 11H-1V21H-10Z", "#fff", 3) + shape("M1 11H10V21H1Z", "#fff", 3)
              + shape("M40 26q6 10 0 14q-6-4 0-14Z", "#9fe3ff", 3),
              happy_mouth=big,
              pain_mouth=shape(lens(-36, 36, 14, 6, 12), "#7a1f3d", 5) + teeth_row(-28, 28, 12, 6, 5),
              anger_mouth=toothy(0, 4, 60, 48, 9))
    return back, body, f


def ghost_shroom():
    back = (ellipse(0, 74, 40, 9, INK, 0, ' opacity=".2"')
            + ellipse(0, 70, 30, 6, "#c9b6f2", 0, ' opacity=".6"'))
    body = (shape("M-36-8Q-46 30-40 58L-24 46L-12 62L2 46L16 60L26 44L42 52Q42 20 34-8Z", "#efe6ff", 6)
            + fill("M22 0H33Q39 24 38 46L26 39Z", "#c9b6f2")
            + shape("M-72-8Q-68-78 0-78Q68-78 72-8Q0 10-72-8Z", "#9b5cff", 6)
            + fill("M68-11Q30-1-10-2Q52-14 46-58Q66-40 68-11Z", "#6f38d6")
            + ellipse(-36, -36, 13, 11, "#f6edff", 0) + ellipse(6, -56, 14, 10, "#f6edff", 0)
            + ellipse(30, -26, 10, 8, "#f6edff", 0) + circle(-6, -22, 5, "#f6edff", 0)
            + line("M-56 22q-8 6-4 14M58 30q8 6 2 14", "#c9b6f2", 4))
    f = faces((-14, 16, 15, 16), (1, 37), 10, "#7b3fe4",
              normal_mouth=ellipse(1, 37, 5, 6, INK, 0),
              happy_mouth=grin(1, 32, 10),
              pain_mouth=wobble(1, 38, 10),
              anger_mouth=toothy(1, 36, 14, 12, 4))
    return back, body, f


def puffwing():
    back = (ellipse(0, 74, 36, 8, INK, 0, ' opacity=".22"')
            + line("M-12 74l-4-12M-4 74l0-14M4 74l4-12", "#3f9e4d", 4))
    # A dandelion clock: a ball of seed tufts on a green cup, flying on two leaves.
    puffs = "".join(circle(54 * math.cos(a), -26 + 52 * math.sin(a), 15, "#fff", 6)
                    for a in [i * math.pi / 8 for i in range(16)])
    seeds = "".join(line(f"M{fmt(20 * math.cos(a))} {fmt(-26 + 20 * math.sin(a))}l{fmt(30 * math.cos(a))} {fmt(30 * math.sin(a))}",
                         "#d9d3e6", 3) for a in [i * math.pi / 8 + .2 for i in range(16)])

    def flier(x, y, turn):
        return group(line("M0 0V-14", INK, 2.5) + line("M-7-20L0-14L7-20M0-14V-22", INK, 2.5)
                     + ellipse(0, 2, 2.5, 3.5, "#a0703f", 0), transform=f"translate({x} {y}) rotate({turn})")

    body = (line("M0 30Q-6 44 4 58", INK, 12) + line("M0 30Q-6 44 4 58", "#4fc24a", 6)
            + leaf(-44, -6, 200, .95) + leaf(44, -6, -20, .95)
            + puffs + circle(0, -26, 56, "#fff", 0) + seeds
            + fill("M34-66Q66-40 46 6Q52-30 34-66Z", "#ebe6f4")
            + line("M-40-50Q-30-66-12-72", "#fff", 0)
            + shape("M-16 26Q-20 38 0 40Q20 38 16 26Q0 32-16 26Z", "#4fc24a", 4)
            + flier(-70, -80, -20) + flier(64, -92, 24) + flier(80, -60, 40))
    f = faces((-14, -28, 14, -28), (0, -10), 10,
              normal_mouth=line("M-6-8Q0-3 6-8", INK, 4), happy_mouth=grin(0, -10, 10),
              pain_mouth=wobble(0, -7, 9), anger_mouth=toothy(0, -10, 12, 10, 4))
    return back, body, f


def copyvine():
    back = soil(0, 66, 50, 12) + line("M-30 66q-14 4-18-4M28 68q14 2 16-6", "#6b4327", 4)
    vine = "M-4 64Q-34 40-10 20Q20 0-6-20"
    body = (line(vine, INK, 30) + line(vine, "#4fc24a", 20) + line("M-16 50Q-28 38-14 26", "#8fe38a", 5)
            + line("M6 54Q-8 44 4 30", "#2f9440", 5)
            + leaf(-18, 36, 200, .5) + leaf(6, 12, -30, .5)
            + line("M14 24q18 0 16 16q-2 8-8 4", "#4fc24a", 5)
            + shape("M-46-24Q-48-74 0-74Q48-74 46-24Q44 12 0 14Q-44 12-46-24Z", "#5fcf4a", 6)
            + fill("M38-50Q52-10 18 10Q40-10 36-48Z", "#3a9e3a")
            # The stolen cap, worn back to front.
            + shape("M-42-40Q-46-86 0-86Q46-86 42-40Q0-52-42-40Z", "#ff5a5f", 6)
            + fill("M26-80Q42-66 40-42L30-45Q34-64 26-80Z", "#c22f4b")
            + shape("M-40-48Q-66-52-72-36Q-66-28-40-36Z", "#c22f4b", 5)
            + line("M-26-70Q-12-80 6-80", "#ffb3b5", 6) + circle(0, -86, 5, "#ff5a5f", 4))
    f = faces((-16, -24, 18, -24), (2, -2), 10,
              normal_mouth=line("M-10-4Q4 4 14-8", INK, 4.5))
    return back, body, f


def rock_melon():
    back = (shadow(0, 72, 60, 11)
            + "".join(shape(f"M{x - r} {y}Q{x - r} {y - r} {x} {y - r}Q{x + r} {y - r} {x + r} {y}Z", c, 5)
                      for x, y, r, c in ((-50, 72, 14, "#8d8aa0"), (48, 74, 12, "#a8a5b8"), (-30, 78, 9, "#a8a5b8"),
                                         (30, 78, 10, "#8d8aa0"))))
    body = (shape("M-8-66L28-62L54-44L66-12L64 26L48 54L16 68L-22 66L-52 50L-66 18L-64-20L-46-50Z", "#9aa59a", 6)
            + line("M-36-54Q-52 0-36 58M0-66V68M36-54Q52 0 36 58", "#7b857c", 5)
            + fill("M54-44L66-12L64 26L48 54L16 68L30 56Q58 20 42-40Z", "#737d74")
            + fill("M-52 50L-22 66L-40 52Z", "#737d74")
            + line("M-40-30l10 8-4 10 10 6M44 24l-8 10 6 8M-14 44l6 8-4 8", INK, 3.5)
            + ellipse(-44, 30, 7, 5, "#6fa35a", 0) + ellipse(-50, 22, 4, 3, "#6fa35a", 0)
            + shape("M40 40l8 2-2 8-8-2Z", "#b7beb6", 3)
            + shape("M-20-66Q-10-80 4-70Q18-80 22-64Q0-58-20-66Z", "#6fa35a", 4)
            + line("M-48-34Q-40-52-20-58", "#d4dbd2", 8))
    f = faces((-20, -12, 20, -12), (0, 20), 11, lids=True,
              normal_mouth=line("M-14 22H14", INK, 5))
    return back, body, f


def vamp_rose():
    back = (soil(0, 66, 46, 12, ("#5a3a4a", "#3f2634"))
            + shape("M-34 58q6 8 0 12q-6-4 0-12Z", "#c22f4b", 3) + shape("M36 60q6 8 0 12q-6-4 0-12Z", "#c22f4b", 3))
    thorns = "".join(shape(f"M{x} {y}l{d * 10} -6l{-d * 10} -4Z", "#3a9e3a", 3) for x, y, d in ((-4, 40, -1), (4, 26, 1), (-4, 14, -1)))
    petals = "".join(shape(f"M0-30Q{fmt(60 * math.cos(a - .5))} {fmt(-30 + 60 * math.sin(a - .5))} "
                           f"{fmt(56 * math.cos(a))} {fmt(-30 + 56 * math.sin(a))}Q{fmt(60 * math.cos(a + .5))} "
                           f"{fmt(-30 + 60 * math.sin(a + .5))} 0-30Z", "#c8143c", 5)
                     for a in [i * 2 * math.pi / 7 + .3 for i in range(7)])
    body = (line("M0 60Q-6 30 2 0", INK, 16) + line("M0 60Q-6 30 2 0", "#4fc24a", 9) + thorns
            + leaf(-2, 36, 200, .6) + leaf(2, 24, -20, .55)
            + shape("M-20 0Q-64 4-70-40Q-52-30-46-46Q-30-22-20-30ZM20 0Q64 4 70-40Q52-30 46-46Q30-22 20-30Z", "#3f2a66", 6)
            + fill("M22-4Q58-2 66-32Q52-24 46-38Q40-18 24-22Z", "#5b3f8a")
            + petals + circle(0, -30, 44, "#e8345a", 6)
            + fill("M24-64Q52-30 20 8Q38-30 24-64Z", "#b01035")
            + line("M-30-48Q-20-64 0-68", "#ff9ab0", 6)
            + line("M-34-60Q-10-78 20-66M30-58Q44-40 36-20", "#8f0f2f", 4))

    def fangs(y, mouth):
        return mouth + shape(f"M-10 {y}l4 12l4-12Z", "#fff", 2.5) + shape(f"M4 {y}l4 12l4-12Z", "#fff", 2.5)

    f = faces((-16, -40, 16, -40), (0, -18), 10, "#c22f4b",
              normal_mouth=fangs(-18, line("M-16-18Q0-12 16-18", INK, 4.5)),
              happy_mouth=fangs(-18, grin(0, -18, 16)),
              pain_mouth=fangs(-16, wobble(0, -16, 12)),
              anger_mouth=toothy(0, -20, 24, 22, 5))
    return back, body, f


def old_stump():
    back = (shadow(0, 74, 76, 12)
            + line("M-36 60Q-60 62-76 72M-20 62Q-30 74-40 80M36 60Q60 62 78 70M20 62Q30 74 44 80", INK, 20)
            + line("M-36 60Q-60 62-76 72M-20 62Q-30 74-40 80M36 60Q60 62 78 70M20 62Q30 74 44 80", "#8a5a33", 11))
    body = (shape("M-58-30Q-60 30-54 64H54Q60 30 58-30Z", "#a06a3c", 6)
            + fill("M36-26Q46 20 40 62H54Q58 20 56-28Z", "#7a4a28")
            + line("M-40-10V50M-20 10V60M24 0V54", "#7a4a28", 5)
            + ellipse(0, -30, 58, 18, "#e8c48a", 6)
            + ellipse(0, -30, 38, 11, "none", 3.5) + ellipse(0, -30, 18, 5, "none", 3.5)
            + line("M-20-50Q-10-70-2-80", "#8a5a33", 6) + leaf(-4, -76, -60, .45)
            + line("M-50-4Q-50 20-46 40", "#c88e5a", 6))
    f = faces((-22, 8, 22, 8), (0, 38), 11, lids=True,
              normal_mouth=frown(0, 40, 16)
              + line("M-36-6L-10 2M36-6L10 2", "#5a3420", 8))
    return back, body, f


def pinecone_knight():
    back = (shadow(0, 74, 58, 10)
            + shape("M-52 62Q-52 54-40 54H40Q52 54 52 62V70Q52 78 40 78H-40Q-52 78-52 70Z", "#b9b3c9", 6)
            + fill("M20 56H40Q50 56 50 64V70Q50 76 40 76H24Z", "#8d87a3") + line("M-40 60H-10", "#e4e0ee", 4))
    scales = ""
    for row, (y, n, w) in enumerate(((-60, 3, 22), (-38, 4, 24), (-14, 5, 22), (10, 5, 22), (32, 4, 22))):
        for i in range(n):
            x = (i - (n - 1) / 2) * w
            scales += shape(f"M{fmt(x - w / 2)} {y}Q{fmt(x)} {y + 26} {fmt(x + w / 2)} {y}Q{fmt(x)} {y + 8} {fmt(x - w / 2)} {y}Z",
                            "#a0622f" if (i + row) % 2 else "#b8743a", 3.5)
    body = (shape("M0-80Q54-60 52 0Q50 50 0 60Q-50 50-52 0Q-54-60 0-80Z", "#8a4f24", 6)
            + scales
            + fill("M34-50Q58 0 20 54Q44 0 34-50Z", "#6b3a18", ' opacity=".7"')
            + shape("M-44-30Q0-44 44-30V14Q0 0-44 14Z", "#c9d3e3", 5)
            + fill("M28-34Q44-30 44-28V12Q36 10 28 8Z", "#8d99b3")
            + shape("M-34-22Q0-32 34-22V4Q0-6-34 4Z", "#f0c890", 4)
            + fill("M20-26Q34-23 34-22V4Q27 2 20 1Z", "#d9a868")
            + line("M-34-30Q-10-38 10-38", "#fff", 4)
            + circle(-38, -8, 3, "#8d99b3", 0) + circle(38, -8, 3, "#8d99b3", 0)
            + line("M0-80Q-10-96 6-104Q20-100 12-88", "#3ddc5f", 7)
            + shape("M-6-84Q-16-104 4-110Q10-100 4-84Z", "#ff5a5f", 4))
    f = faces((-15, -10, 15, -10), (0, 28), 8, "#ffd23f",
              normal_mouth=line("M-10 28H10", INK, 5))
    return back, body, f


def thornbush():
    back = (shadow(0, 74, 58, 11)
            + ellipse(0, 70, 56, 12, "#c9a46a", 0, ' opacity=".6"')
            # Dust kicked up behind it as it rolls.
            + "".join(circle(x, y, r, "#e8d3a8", 3) for x, y, r in ((-66, 66, 9), (-78, 60, 6), (-56, 74, 6), (64, 70, 6))))
    spikes = "".join(shape(f"M{fmt(50 * math.cos(a - .16))} {fmt(2 + 50 * math.sin(a - .16))}"
                           f"L{fmt(72 * math.cos(a))} {fmt(2 + 72 * math.sin(a))}"
                           f"L{fmt(50 * math.cos(a + .16))} {fmt(2 + 50 * math.sin(a + .16))}Z", "#c9b26a", 4)
                     for a in [i * 2 * math.pi / 14 for i in range(14)])
    body = (spikes + circle(0, 2, 56, "#a0527a", 6)
            + fill("M30-36Q66 2 24 50Q44 0 30-36Z", "#7a3a5c")
            + line("M-40-20Q-10-50 30-30Q50-10 30 20M-44 20Q-10 0 20 40M-20-50Q-30-10 0 10", "#7a3a5c", 6)
            + leaf(-30, 40, 160, .4) + leaf(36, -34, -40, .4)
            + circle(-36, 32, 7, "#ff5a5f", 4) + circle(42, -24, 6, "#ff5a5f", 4) + circle(-20, -44, 5, "#ff5a5f", 4)
            + line("M-38-26Q-28-42-10-46", "#e0a6c4", 7))
    f = faces((-18, -8, 18, -8), (0, 18), 11, "#c22f4b",
              normal_mouth=toothy(0, 16, 16, 10, 4))
    return back, body, f


def bat_pod():
    back = ellipse(0, 74, 32, 7, INK, 0, ' opacity=".22"')
    wing = "M-30-34Q-70-76-98-44Q-88-38-90-24Q-78-30-74-14Q-62-24-54-6Q-44-18-32-10Z"
    body = (shape(wing, "#5a3f8a", 6) + shape(wing, "#5a3f8a", 6, ' transform="scale(-1 1)"')
            + fill("M-34-30Q-64-62-90-42L-84-36Q-64-54-40-26Z", "#7a5ab0")
            + line("M-36-24L-86-40M-40-16L-72-18M-36-12L-54-4M36-24L86-40M40-16L72-18M36-12L54-4", "#3f2a66", 3.5)
            + shape("M-22-60L-28-88L-8-68ZM22-60L28-88L8-68Z", "#8a5a3a", 5)
            + line("M0-70Q-4-80 4-86", INK, 10) + line("M0-70Q-4-80 4-86", "#4fc24a", 5)
            + shape("M0-72Q46-68 42-14Q38 30 8 52Q0 58-6 50Q-38 28-42-14Q-46-68 0-72Z", "#b5784a", 6)
            + fill("M24-60Q46-30 30 20Q20 42 8 50Q30 10 24-60Z", "#8a5a30")
            + line("M0-66Q8-12 2 48", "#8a5a30", 4)
            + line("M-28-46Q-22-62-6-64", "#e8b888", 6)
            + line("M4 52q8 10-2 16", INK, 4))

    def fangs(y, mouth):
        return mouth + shape(f"M-8 {y}l3 9l3-9Z", "#fff", 2.5) + shape(f"M2 {y}l3 9l3-9Z", "#fff", 2.5)

    f = faces((-14, -30, 14, -30), (0, -8), 9, "#ff5a5f",
              normal_mouth=fangs(-8, line("M-12-8Q0-2 12-8", INK, 4)),
              happy_mouth=fangs(-8, grin(0, -8, 12)), pain_mouth=fangs(-6, wobble(0, -6, 10)),
              anger_mouth=toothy(0, -10, 16, 16, 4))
    return back, body, f


def corpse_lily():
    back = (shadow(0, 74, 82, 12)
            + ellipse(0, 68, 80, 16, "#6b7a3a", 6)
            + fill("M20 80Q70 76 76 64Q60 76 20 80Z", "#4f5a28")
            + circle(-52, 64, 5, "#a0b060", 3) + circle(50, 66, 4, "#a0b060", 3))
    petals = ""
    for i in range(5):
        a = -math.pi / 2 + i * 2 * math.pi / 5
        cx, cy = 54 * math.cos(a), 4 + 50 * math.sin(a)
        petals += group(shape("M0 34Q-40 30-38 0Q-34-30 0-34Q34-30 38 0Q40 30 0 34Z", "#c8334a", 6)
                        + fill("M20-24Q40 0 22 28Q30 0 20-24Z", "#9a1f36")
                        + circle(-12, -8, 6, "#ffd9d2", 0) + circle(10, 10, 5, "#ffd9d2", 0) + circle(12, -14, 4, "#ffd9d2", 0),
                        transform=f"translate({fmt(cx)} {fmt(cy)}) rotate({fmt(math.degrees(a) + 90)})")
    stink = line("M-70-70q-8-10 0-18t0-18M72-64q-8-10 0-18t0-18M0-96q-6-8 0-14", "#6b7a1f", 5)
    rim = "".join(shape(f"M{fmt(38 * math.cos(t - .12))} {fmt(4 + 38 * math.sin(t - .12))}"
                        f"L{fmt(48 * math.cos(t))} {fmt(4 + 48 * math.sin(t))}"
                        f"L{fmt(38 * math.cos(t + .12))} {fmt(4 + 38 * math.sin(t + .12))}Z", "#ffd23f", 3)
                  for t in [i * 2 * math.pi / 16 for i in range(16)])
    body = (stink + petals + rim + circle(0, 4, 40, "#5c1238", 6) + circle(0, 4, 32, "#f29aa6", 4)
            + fill("M20-20Q44 8 14 36Q30 8 20-20Z", "#c85a6e")
            + line("M-26-22Q-14-32 0-34", "#ffd0d6", 5))
    f = faces((-16, -8, 16, -8), (0, 20), 9, "#c9e265",
              normal_mouth=toothy(0, 16, 20, 12, 5),
              happy_mouth=toothy(0, 14, 22, 18, 5),
              pain_mouth=wobble(0, 20, 12),
              anger_mouth=toothy(0, 12, 26, 26, 6))
    return back, body, f


def unmet(body):
    """The plant as one dark shape, laid over the encyclopedia's picture of a plant not met yet."""
    dark = re.sub(r'(fill|stroke)="#[0-9a-fA-F]{3,6}"', r'\1="#3b2f5c"', body)
    return group(re.sub(r' opacity="[^"]*"', "", dark), extra=' opacity=".92"')


PLANTS = [snapper, pot_cactus, gobbler, ghost_shroom, puffwing, copyvine, rock_melon, vamp_rose, old_stump,
          pinecone_knight, thornbush, bat_pod, corpse_lily]


def drops():
    """The mission icons that are not plants: a seed, two seeds merging, and the biggest seed with a crown."""
    def drop(x, y, s, turn=0, leaves=True):
        return group((leaf(0, -52, -48, .62) + leaf(0, -52, -150, .5) if leaves else "")
                     + shape("M0-56C40-40 58-4 54 24C50 56 26 70 0 70C-26 70-50 56-54 24C-58-4-40-40 0-56Z", "#ffc93c", 6 / s)
                     + fill("M30-30C52 0 58 50 8 66C34 48 44 10 30-30Z", "#f29a1f")
                     + line("M-38 4Q-34-22-14-38", "#fff3b8", 8),
                     transform=f"translate({fmt(x)} {fmt(y)}) rotate({fmt(turn)}) scale({fmt(s)})")

    def sparkle(x, y, r):
        return shape(f"M{fmt(x)} {fmt(y - r)}Q{fmt(x + r * .2)} {fmt(y - r * .2)} {fmt(x + r)} {fmt(y)}"
                     f"Q{fmt(x + r * .2)} {fmt(y + r * .2)} {fmt(x)} {fmt(y + r)}Q{fmt(x - r * .2)} {fmt(y + r * .2)} {fmt(x - r)} {fmt(y)}"
                     f"Q{fmt(x - r * .2)} {fmt(y - r * .2)} {fmt(x)} {fmt(y - r)}Z", "#ffe066", 4)

    crown = (shape("M-40-34L-46-76L-20-52L0-88L20-52L46-76L40-34Z", "#ffd23f", 6)
             + fill("M20-52L46-76L40-34H22Z", "#f29a1f") + circle(0, -52, 6, "#ff5a7a", 4)
             + circle(-46, -76, 5, "#ffd23f", 4) + circle(46, -76, 5, "#ffd23f", 4) + circle(0, -88, 5, "#ffd23f", 4))
    return (group(drop(0, 4, 1.0), "seed")
            + group(drop(-32, 24, .7, 14, leaves=False) + drop(32, 24, .7, -14, leaves=False)
                    + line("M-74-10Q-82 16-74 42M74-10Q82 16 74 42", INK, 6)
                    + sparkle(0, -40, 24) + sparkle(-40, -52, 10) + sparkle(40, -56, 9), "merge")
            + group(drop(0, 22, .9, leaves=False) + group(crown, transform="translate(0 14) scale(1.15)"), "crown"))


def main():
    for i, make in enumerate(PLANTS, 1):
        back, body, f = make()
        parts = ([group(back, "back"), group(body, "body")] + [group(f[k], k) for k in ("normal", "happy", "pain", "anger")]
                 + [group(unmet(body + f["normal"]), "unmet")])
        with open(os.path.join(HERE, f"{make.__name__}.svg"), "w") as out:
            out.write(svg("\n".join(parts)))
    with open(os.path.join(HERE, "drops.svg"), "w") as out:
        out.write(svg(drops(), "-110 -130 220 220"))


if __name__ == "__main__":
    main()
