"""The main menu's night street, its moon, billboard and neon, the title screen, the game's name and the window icon."""
import math
import random
from kit import *
from places import far_town

N = "menu/"


def street():
    r = random.Random(11)
    L = Lights(12, 0.6, 0.95)
    sky = g([lingrad("night", [(0, "#0b1038"), (0.55, "#26307a"), (1, "#4a4c9c")]), rect(0, 0, 1080, 1920, "url(#night)"),
             stars(r, 140, 0, 0, 1080, 1100), cloud(200, 520, 1.2, "#5a64a8", 0.5), cloud(900, 760, 1.0, "#5a64a8", 0.45)], data_lit="1")
    land = [far_town(random.Random(4), 1400, "#8a94c8", L, roofs=("flat", "gable", "dome"), hmin=260, hmax=560, win="#a8b4e0"),
            far_town(random.Random(5), 1420, "#6f7ab8", L, roofs=("flat", "gable"), hmin=120, hmax=300, win="#8c98d0")]
    # pavement, kerb and road
    land += [rect(-10, 1400, 1100, 110, "#b5bccb"), rect(-10, 1400, 1100, 12, "#d9dde6")]
    for x in range(-10, 1100, 120):
        land.append(rect(x, 1412, 4, 98, "#8d95a8"))
    land += [rect(-10, 1510, 1100, 26, "#d9dde6"), rect(-10, 1530, 1100, 8, "#8d95a8"), rect(-10, 1538, 1100, 400, "#5a5f6a")]
    for x in range(-40, 1100, 220):
        land.append(rect(x, 1720, 120, 18, "#fff1c2", rx=9))
    land += [ellipse(300, 1820, 70, 22, "#474260"), ellipse(300, 1816, 58, 16, "#6d6785"), rect(760, 1545, 90, 18, "#474260", rx=6)]
    # weeds forcing up through the cracks, and a vine along the kerb
    land.append(path("M-10 1522Q200 1490 320 1522T700 1518T1090 1522", stroke="#2f9440", stroke_width=14, stroke_linecap="round"))
    for x, y, rot in ((120, 1508, -30), (420, 1512, 200), (640, 1506, -20), (900, 1512, 190)):
        land.append(leaf(x, y, rot, 0.8))
    land.append(tufts([(r.uniform(20, 1060), r.uniform(1600, 1900)) for _ in range(8)], "#4f7a5a"))
    # pools of lamplight on the pavement
    for x in (150, 930):
        land.append(ellipse(x, 1462, 190, 44, "#ffb84a", opacity=".18", data_lit="1"))
        land.append(ellipse(x, 1462, 110, 26, "#ffd27a", opacity=".3", data_lit="1"))
    return svg(1080, 1920, [sky, g(land)])


def moon_svg():
    return svg(300, 300, [g([moon(150, 150, 70)], data_lit="1")])


BW, BH = 800, 760


def billboard():
    """One drawing, four parts shown apart: the frame, the neon border that flickers, and four floodlights."""
    frame = [
        rect(170, 560, 40, 200, "#6d6785", **ink(6)), rect(590, 560, 40, 200, "#6d6785", **ink(6)),
        rect(196, 560, 14, 200, "#474260"), rect(616, 560, 14, 200, "#474260"),
        path("M190 660L610 600M190 600L610 660", stroke="#474260", stroke_width=10, stroke_linecap="round"),
        rect(30, 70, 740, 510, "#ffb02e", rx=40, **ink(6)),
        rect(730, 90, 40, 470, "#d97814", rx=20),
        path("M70 90Q200 80 330 84", stroke="#ffe0a0", stroke_width=10, stroke_linecap="round"),
        rect(62, 102, 676, 446, "#2b1b3d", rx=26),
        rect(74, 114, 652, 422, "#3a2a5a", rx=20),
        path("M96 140Q200 126 300 128", stroke="#5a4a7a", stroke_width=8, stroke_linecap="round"),
        rect(60, 560, 680, 30, "#6d6785", rx=12, **ink(6)),
        rect(80, 586, 640, 16, "#474260"),
    ]
    for i, x in enumerate((130, 310, 490, 670)):
        frame.append(path("M%d 70V36" % x, stroke="#474260", stroke_width=8))
        frame.append(path("M%d 40h56l-10 30h-36z" % (x - 28), "#6d6785", **ink(5)))
        frame.append(rect(x - 20, 62, 40, 10, "#c9c2d6", rx=5))
    # bulbs around the board: frame part, unlit
    for i in range(14):
        x = 70 + i * 51.5
        frame.append(circle(x, 84, 8, "#fff1c2", **ink(3)))
    neon = [rect(48, 88, 704, 474, "none", rx=32, stroke="#ff5aa8", stroke_width=26, opacity=".35"),
            rect(48, 88, 704, 474, "none", rx=32, stroke="#ff7ac0", stroke_width=12),
            rect(48, 88, 704, 474, "none", rx=32, stroke="#ffe0f0", stroke_width=4)]
    for i in range(14):
        x = 70 + i * 51.5
        neon.append(circle(x, 84, 8, "#fff8c0"))
    groups = [g(frame, data_group="frame"), g(neon, data_group="neon", data_lit="1")]
    for i, x in enumerate((130, 310, 490, 670)):
        beam = [poly([(x - 20, 70), (x + 20, 70), (x + 90 - (i - 1.5) * 40, 560), (x - 90 - (i - 1.5) * 40, 560)], "#ffe9a8", opacity=".09"),
                rect(x - 20, 62, 40, 10, "#fff8c0", rx=5)]
        groups.append(g(beam, data_group="light%d" % (i + 1), data_lit="1"))
    return svg(BW, BH, groups)


def cloud_bank():
    """Soft puffs along the top edge over a solid bank; a lighter row of puffs in front."""
    r = random.Random(8)
    out = [rect(-10, 330, 1100, 480, "#c9cdf0")]
    x = -40
    while x < 1140:
        rr = r.uniform(90, 140)
        out.append(circle(x, 330 + r.uniform(-20, 30), rr, "#c9cdf0"))
        x += rr * 1.2
    x = -20
    while x < 1140:
        rr = r.uniform(60, 95)
        out.append(circle(x, 470 + r.uniform(-20, 20), rr, "#e4e6fa"))
        x += rr * 1.3
    out.append(rect(-10, 470, 1100, 340, "#e4e6fa"))
    for x in (180, 560, 900):
        out.append(path("M%d 380q40 -40 90 -30" % x, stroke="#ffffff", stroke_width=14, stroke_linecap="round", opacity=".6"))
    return svg(1080, 800, out)


def store_house():
    """The shop that comes down over the street when the store opens: a brick shopfront under a striped awning, its
    display window lit from inside and stocked with what the store sells, a glazed door and a lamp beside it."""
    L = Lights(21, 0.9, 1.0)
    wall, trim, wood = "#e98a5a", "#fff1d6", "#8a5232"
    out = [rect(60, 120, 960, 780, wall), rect(960, 120, 60, 780, dark(wall, 0.2)), rect(64, 124, 320, 8, light(wall, 0.3), rx=4)]
    # bricks, a few darker, so the wall is a wall and not a plane
    r = random.Random(31)
    for row in range(14):
        y = 150 + row * 52
        if 340 < y < 460:
            continue
        for k in range(-1, 10):
            x = 70 + k * 112 + (56 if row % 2 else 0) + r.uniform(-6, 6)
            if r.random() < 0.45 and 66 < x < 940:
                out.append(rect(x, y, 90, 30, dark(wall, r.choice((0.06, 0.1, 0.14))), rx=6))
    # cornice and the sign board with a gem and two coins on it
    out += [rect(40, 96, 1000, 44, dark(wall, 0.35), rx=10), rect(40, 96, 1000, 12, light(wall, 0.2), rx=6),
            rect(140, 18, 800, 100, "#fff7e6", rx=26, **ink(6)), rect(146, 92, 788, 20, "#d9b98a", rx=10),
            rect(172, 40, 736, 52, "#ffb02e", rx=20), rect(172, 78, 736, 14, "#d97814", rx=7), rect(190, 46, 260, 10, "#ffe0a3", rx=5)]
    gem = "M-30-18H30L46 0L0 44L-46 0Z"
    for x in (230, 850):
        out += [path(gem, "#3fd0ff", transform="translate(%d 52) scale(.62)" % x, **ink(8)),
                path("M-44 0H44L0 42Z", "#1e9be6", transform="translate(%d 52) scale(.62)" % x),
                path("M-14 0L0-18L14 0L0 42Z", "#b5f1ff", transform="translate(%d 52) scale(.62)" % x)]
    for x in (330, 750):
        out += [circle(x, 64, 24, "#ffc93c", **ink(5)), circle(x, 64, 14, "none", stroke="#f29a1f", stroke_width=5),
                path("M%d 56V72" % x, stroke="#f29a1f", stroke_width=6, stroke_linecap="round")]
    for x in (420, 540, 660):
        out.append(path("M%d 66l14-22 14 22-14 22z" % (x - 14), "#fff7e6", opacity=".8"))
    # upper windows: frames, sills and curtains; every one is lit at night
    for k in range(4):
        x = 120 + k * 230
        out += [rect(x - 12, 168, 174, 144, trim, rx=10), rect(x - 18, 306, 186, 18, dark(trim, 0.25), rx=6)]
        out.append(L.window(x, 180, 150, 120, "#9fd3ff"))
        out += [path("M%d 180h44q-10 60 0 120h-44z" % x, "#ff8fa0", data_lit="1", data_group="night"),
                path("M%d 180h-44q10 60 0 120h44z" % (x + 150), "#ff8fa0", data_lit="1", data_group="night"),
                rect(x + 72, 180, 6, 120, trim), rect(x, 236, 150, 6, trim)]
    # the awning: stripes with a scalloped hem, each stripe shaded on its right
    out.append(rect(40, 340, 1000, 24, dark(wall, 0.45), rx=10))
    for i in range(12):
        x = 60 + i * 80
        top, side = ("#ff5a5f", "#c22f4b") if i % 2 else ("#fff7e6", "#e3c9a0")
        out += [path("M%d 360h80l6 70a43 43 0 0 1 -86 0z" % (x - 3), side),
                path("M%d 360h58l-2 70a37 37 0 0 1 -60 0z" % (x - 3), top)]
    out.append(path("M48 372H1032", stroke=light(wall, 0.4), stroke_width=6, stroke_linecap="round", opacity=".6"))
    # the display window: a wooden frame round a lit room with two shelves of goods
    out += [rect(84, 470, 592, 392, wood, rx=20), rect(620, 470, 56, 392, dark(wood, 0.2), rx=18), rect(92, 476, 220, 8, light(wood, 0.3), rx=4)]
    room = [rect(104, 490, 552, 352, "#ffe3a0", rx=12), rect(104, 490, 552, 120, "#ffd27a", rx=12),
            rect(104, 628, 552, 18, "#c98a4a"), rect(104, 646, 552, 8, "#a86a34"),
            rect(104, 768, 552, 18, "#c98a4a"), rect(104, 786, 552, 8, "#a86a34")]
    # top shelf: a heap of gems, a coin tower and a bottled bolt
    for gx, gy, s in ((170, 604, .7), (214, 604, .7), (192, 574, .7)):
        room += [path(gem, "#3fd0ff", transform="translate(%d %d) scale(%s)" % (gx, gy, s), **ink(6)),
                 path("M-44 0H44L0 42Z", "#1e9be6", transform="translate(%d %d) scale(%s)" % (gx, gy, s))]
    for n in range(5):
        room.append(ellipse(330, 618 - n * 16, 40, 12, "#ffc93c", stroke=INK, stroke_width=4))
    room.append(ellipse(330, 554, 40, 12, "#fff3b8", stroke=INK, stroke_width=4))
    room += [rect(430, 540, 70, 88, "#b4d3ff", rx=18, **ink(5)), rect(446, 522, 38, 22, "#8a5232", rx=6, **ink(4)),
             path("M472 552L448 590H466L458 616L486 576H468Z", "#ffd23f", stroke=INK, stroke_width=3, stroke_linejoin="round"),
             rect(540, 552, 90, 76, "#c4793b", rx=10, **ink(5)), path("M536 572H634", stroke=INK, stroke_width=5),
             rect(552, 552, 14, 76, "#ffd23f"), rect(604, 552, 14, 76, "#ffd23f"),
             path("M585 580l6 12 13 2-9 9 2 13-12-6-12 6 2-13-9-9 13-2z", "#7df0ff", stroke=INK, stroke_width=3)]
    # lower shelf: a red chest, a potion and a pot with a sprout (a seed, tamed)
    room += [rect(140, 694, 120, 74, "#ff5a5f", rx=12, **ink(5)), path("M140 720H260", stroke=INK, stroke_width=5),
             rect(160, 694, 16, 74, "#ffd23f"), rect(224, 694, 16, 74, "#ffd23f"),
             circle(330, 736, 32, "#ff8fc8", **ink(5)), rect(318, 690, 24, 22, "#fff7e6", rx=5, **ink(4)),
             path("M312 740q18-10 36 0", stroke="#fff", stroke_width=6, stroke_linecap="round", opacity=".7"),
             path("M424 768l-10-52h92l-10 52z", "#e07a45", **ink(5)),
             path("M460 716c-4-30 6-44 24-52", stroke="#2f9440", stroke_width=8, stroke_linecap="round"),
             path("M484 664c18-6 34 2 40 16c-16 8-32 4-40-16z", "#4fc24a", stroke=INK, stroke_width=4),
             ellipse(590, 746, 46, 24, "#ffc93c", **ink(5)), path("M560 740q30-14 60 0", stroke="#fff3b8", stroke_width=6, stroke_linecap="round")]
    # glass: two soft streaks of reflection
    room += [path("M150 842L330 490H380L200 842Z", "#ffffff", opacity=".16"), path("M420 842L560 490H586L446 842Z", "#ffffff", opacity=".14")]
    out.append(g(room, data_lit="1", data_group="night"))
    out += [rect(374, 490, 12, 352, wood), rect(104, 660, 552, 0.1, wood),
            rect(70, 850, 620, 26, dark(wood, 0.1), rx=8), rect(70, 850, 620, 8, light(wood, 0.25), rx=4)]
    # flower box under the window
    out += [rect(110, 820, 200, 34, "#6f9a3a", rx=10)]
    for x in (130, 170, 210, 250, 290):
        out += [circle(x, 818, 16, "#4fae4a"), circle(x + 6, 806, 8, "#ff8fc8" if x % 80 == 10 else "#fff1c2")]
    # the door, glazed, with a round lit pane and a hanging sign
    out += [rect(712, 480, 228, 420, dark(wood, 0.25), rx=16), rect(724, 492, 204, 408, wood, rx=12),
            rect(892, 492, 36, 408, dark(wood, 0.18), rx=10)]
    out.append(g([path("M754 640V580a72 72 0 0 1 144 0V640Z", LIT), path("M826 508V640M754 590H898", stroke="#ffb84a", stroke_width=6)],
                 data_lit="1", data_group="night"))
    out += [rect(754, 680, 144, 90, dark(wood, 0.12), rx=8), rect(754, 790, 144, 90, dark(wood, 0.12), rx=8),
            circle(898, 724, 11, "#ffd23f"), circle(895, 721, 4, "#fff3b8"),
            path("M796 656L826 628L856 656", stroke="#c9c2d6", stroke_width=4),
            rect(780, 652, 92, 48, "#3ddc5f", rx=10), rect(780, 688, 92, 12, "#1f9a48", rx=6),
            path("M826 664l5 10 11 2-8 8 2 11-10-5-10 5 2-11-8-8 11-2z", "#fff7e6")]
    # lamp on the wall by the door, and its pool of light
    out += [path("M968 520v-30h28", stroke="#474260", stroke_width=8, stroke_linecap="round"),
            path("M980 520h34l-6 40h-22z", "#474260"),
            g([circle(997, 548, 60, LIT_WARM, opacity=".22"), circle(997, 548, 14, "#fff1c2")], data_lit="1", data_group="night")]
    # step, base and a potted shrub
    out += [rect(60, 872, 960, 28, dark(wall, 0.4)), rect(700, 884, 252, 16, "#b5bccb"),
            path("M950 900L940 820H1010L1000 900Z", "#e07a45"), rect(936, 816, 78, 14, dark("#e07a45", 0.2), rx=5),
            circle(975, 790, 34, "#4fae4a"), circle(955, 770, 20, "#6fcf5f"), circle(992, 768, 16, dark("#4fae4a", 0.15))]
    return svg(1080, 900, out)


# ---- the game's name, drawn as shaped strokes ----

GLYPHS = {
    "T": (90, ["M0 0H90", "M45 0V120"]),
    "H": (84, ["M0 0V120", "M84 0V120", "M0 60H84"]),
    "O": (96, ["M48 0C10 0 0 30 0 60C0 90 10 120 48 120C86 120 96 90 96 60C96 30 86 0 48 0Z"]),
    "R": (84, ["M0 120V0H44C76 0 84 16 84 32C84 50 74 64 44 64H0", "M40 64L84 120"]),
    "N": (84, ["M0 120V0L84 120V0"]),
    "S": (84, ["M82 16C70 4 58 0 42 0C12 0 4 16 4 32C4 52 22 58 42 60C64 62 82 70 82 90C82 108 70 120 42 120C24 120 10 114 0 104"]),
    "W": (124, ["M0 0L26 120L62 36L98 120L124 0"]),
    "I": (0, ["M0 0V120"]),
    "P": (82, ["M0 120V0H42C74 0 82 16 82 34C82 52 74 68 42 68H0"]),
    "E": (76, ["M76 0H0V120H76", "M0 60H62"]),
}


def word(text, x, y, s, top, side, hi="#ffffff"):
    """Chunky round letters: an ink outline stroke, a side-colour shade below right, the face colour and a gloss."""
    layers = {"ink": [], "side": [], "face": [], "gloss": []}
    cx = x
    for ch in text:
        w, strokes = GLYPHS[ch]
        for d in strokes:
            tr = "translate(%s %s) scale(%s)" % (f(cx), f(y), f(s))
            layers["ink"].append(path(d, stroke=INK, stroke_width=f(56), stroke_linecap="round", stroke_linejoin="round", transform=tr))
            layers["side"].append(path(d, stroke=side, stroke_width=f(40), stroke_linecap="round", stroke_linejoin="round",
                                       transform="translate(%s %s) scale(%s)" % (f(cx + 4), f(y + 6), f(s))))
            layers["face"].append(path(d, stroke=top, stroke_width=f(36), stroke_linecap="round", stroke_linejoin="round", transform=tr))
        gloss = {"T": "M4 -6H34", "O": "M20 14Q8 24 8 44", "S": "M20 14Q8 24 8 44"}.get(ch, "M-6 10V40")
        layers["gloss"].append(path(gloss, stroke=hi, stroke_width=f(9),
                                    stroke_linecap="round", opacity=".7", transform="translate(%s %s) scale(%s)" % (f(cx), f(y), f(s))))
        cx += (w + 60) * s
    return layers, cx - 60 * s


def logo_parts():
    l1, end1 = word("THORN", 0, 0, 1.0, "#3ddc5f", "#1f9a48")
    l2, end2 = word("SWIPE", 0, 0, 1.0, "#ffb02e", "#d97814")
    return l1, end1, l2, end2


def logo():
    l1, w1, l2, w2 = logo_parts()
    W_, H_ = 1000, 600
    s = 1.3
    out = []
    # the thorny vine that swipes under the name
    vine_d = "M40 560Q260 470 520 520T960 430"
    out.append(path(vine_d, stroke=INK, stroke_width=34, stroke_linecap="round"))
    out.append(path(vine_d, stroke="#2f9440", stroke_width=22, stroke_linecap="round"))
    for k in range(9):
        # thorns sit on the vine's curve, alternating above and below
        seg, t = divmod(0.1 + k * 0.21, 1.0)
        p0, c, p1 = (((40, 560), (260, 470), (520, 520)), ((520, 520), (780, 570), (960, 430)))[int(seg)]
        x = (1 - t) ** 2 * p0[0] + 2 * (1 - t) * t * c[0] + t * t * p1[0]
        y = (1 - t) ** 2 * p0[1] + 2 * (1 - t) * t * c[1] + t * t * p1[1]
        dx = 2 * (1 - t) * (c[0] - p0[0]) + 2 * t * (p1[0] - c[0])
        dy = 2 * (1 - t) * (c[1] - p0[1]) + 2 * t * (p1[1] - c[1])
        ang = math.degrees(math.atan2(dy, dx)) + (0 if k % 2 else 180)
        out.append(g(poly([(-12, -8), (4, -34), (12, -8)], "#1f9a48", **ink(4)), transform="translate(%s %s) rotate(%s)" % (f(x), f(y), f(ang))))
    out.append(leaf(950, 430, -40, 1.4))
    out.append(leaf(60, 558, 160, 1.1))
    for layers, w, x0, y0, rot in ((l1, w1, (W_ - w1 * s) / 2 + 10, 100, -3), (l2, w2, (W_ - w2 * s) / 2 - 4, 312, -3)):
        grp = [g(layers[k]) for k in ("ink", "side", "face", "gloss")]
        out.append(g(grp, transform="translate(%s %s) rotate(%s) scale(%s)" % (f(x0), f(y0), rot, f(s))))
    return svg(W_, H_, out)


def app_icon():
    l1, w1, _, _ = logo_parts()
    out = [lingrad("bg", [(0, "#52b4ff"), (1, "#2450b0")]), rect(8, 8, 240, 240, "url(#bg)", rx=56, **ink(8)),
           path("M34 40Q50 28 80 26", stroke="#ffffff", stroke_width=10, stroke_linecap="round", opacity=".45")]
    vine_d = "M30 210Q100 160 150 190T232 150"
    out += [path(vine_d, stroke=INK, stroke_width=26, stroke_linecap="round"), path(vine_d, stroke="#3ddc5f", stroke_width=16, stroke_linecap="round")]
    t = word("T", 0, 0, 1.0, "#ffb02e", "#d97814")[0]
    out.append(g([g(t[k]) for k in ("ink", "side", "face", "gloss")], transform="translate(78 46) scale(1.12)"))
    out.append(leaf(150, 60, -30, 1.2))
    for x, y in ((70, 196), (128, 180), (190, 178)):
        out.append(poly([(x, y - 4), (x + 10, y - 26), (x + 16, y - 2)], "#1f9a48", **ink(4)))
    return svg(256, 256, out)


def title():
    """The title screen: a sunny town with giant thorny plants leaning in from the edges. The logo sits on top."""
    r = random.Random(31)
    L = Lights(32)
    out = [lingrad("sky", [(0, "#4aa8ff"), (0.6, "#bfeaff"), (1, "#fff2cf")]), rect(0, 0, 1080, 1920, "url(#sky)"),
           sun(820, 260, 90, "#fff2a8"), cloud(200, 300, 1.2), cloud(700, 520, 0.9), cloud(950, 180, 0.7)]
    out.append(far_town(random.Random(6), 1260, mix("#a9c8f0", "#bfeaff", 0.3), L, roofs=("flat", "gable"), hmin=220, hmax=520))
    out.append(far_town(random.Random(7), 1330, "#8fb0e0", L, roofs=("gable", "flat"), hmin=140, hmax=300))
    out.append(bush_row(1330, -20, 1100, "#3f9e4d", 60, 90, 3, 90))
    out.append(lingrad("soil", [(0, "#5cb85a"), (1, "#2f7d4a")]))
    out.append(rect(-10, 1330, 1100, 600, "url(#soil)"))
    out.append(tufts([(r.uniform(20, 1060), r.uniform(1420, 1900)) for _ in range(20)], "#7fd36a"))
    # the road into town, and the first houses, already overgrown
    out.append(poly([(330, 1930), (750, 1930), (566, 1334), (514, 1334)], "#e8d5a8"))
    out.append(poly([(330, 1930), (370, 1930), (518, 1334), (514, 1334)], "#cdb888"))
    for k in range(7):
        y0 = 1360 + k * k * 12 + k * 20
        out.append(rect(538 - k * 1.2, y0, 4 + k * 1.6, 14 + k * 6, "#ffffff", opacity=".8"))
    for x, flip, body, roof in ((-40, 1, "#ffcf8a", "#c8553d"), (780, -1, "#bfe3ff", "#4a6fd1")):
        out.append(box(x, 1300, 340, 330, body))
        out.append(gable(x, 1300, 340, 170, roof, 20))
        out.append(L.window(x + 50, 1360, 80, 80, "#9fd3ff"))
        out.append(L.window(x + 210, 1360, 80, 80, "#9fd3ff"))
        out.append(rect(x + 135, 1490, 70, 140, "#7a4b2a", rx=6))
        out.append(path("M%d 1640Q%d 1450 %d 1300" % (x + 170 + 140 * flip, x + 170 + 60 * flip, x + 170 + 120 * flip), stroke="#2f9440", stroke_width=16,
                        stroke_linecap="round"))
    # golden seeds lying in the grass
    for x, y, sc in ((250, 1760, 1.2), (860, 1700, 1.0)):
        out.append(g([ellipse(0, 54, 46, 11, INK, opacity=".25"), path("M0 -52C30 -30 50 0 50 22C50 46 28 60 0 60C-28 60 -50 46 -50 22C-50 0 -30 -30 0 -52Z",
                                                                       "#ffd23f", **ink(6)),
                      path("M30 -10C44 10 46 30 36 46C30 30 26 10 30 -10Z", "#e8a91c"), path("M-26 0Q-26 -20 -10 -34", stroke="#fff3b0",
                                                                                              stroke_width=8, stroke_linecap="round"),
                      leaf(2, -50, -60, 0.6)], transform="translate(%d %d) scale(%s)" % (x, y, f(sc))))
    # giant vines arching in from both sides
    for d in ("M-40 1500Q160 1100 60 800Q-20 560 180 380", "M1120 1560Q900 1180 1020 860Q1110 620 930 440"):
        out.append(path(d, stroke=INK, stroke_width=70, stroke_linecap="round", opacity=".9"))
        out.append(path(d, stroke="#2f9440", stroke_width=56, stroke_linecap="round"))
        out.append(path(d, stroke="#4fc24a", stroke_width=16, stroke_linecap="round", transform="translate(-10 -6)"))
    for x, y, rot, s in ((100, 1100, -20, 2.0), (40, 760, 200, 1.6), (170, 420, -50, 1.8), (1000, 1160, 200, 2.0), (1060, 800, -20, 1.6),
                         (940, 480, 230, 1.8)):
        out.append(leaf(x, y, rot, s))
    for x, y, a in ((70, 1300, 200), (110, 950, -10), (30, 620, 190), (1030, 1330, -20), (990, 1000, 190), (1070, 660, -10)):
        out.append(g(poly([(0, -14), (46, 0), (0, 14)], "#1f9a48", **ink(5)), transform="translate(%d %d) rotate(%d)" % (x, y, a)))
    # a bramble ball rolling over the right-hand roof, and a pot cactus sulking on the left one
    out.append(g([ellipse(0, 70, 70, 14, INK, opacity=".2"), circle(0, 0, 70, "#3f9e4d", **ink(7)), path("M20 -50Q50 -30 52 10Q40 40 10 56", stroke="#2f7a3a",
                                                                                                    stroke_width=14, stroke_linecap="round")] +
                 [g(poly([(-10, 0), (0, -30), (10, 0)], "#b8e07a", **ink(4)), transform="rotate(%d) translate(0 -66)" % a) for a in range(0, 360, 40)] +
                 [ellipse(-22, -10, 12, 15, "#ffffff", **ink(4)), circle(-20, -8, 6, INK), ellipse(18, -10, 12, 15, "#ffffff", **ink(4)), circle(20, -8, 6, INK),
                  path("M-30 -30L-10 -22M10 -22L30 -30", stroke=INK, stroke_width=6, stroke_linecap="round"),
                  path("M-20 24Q0 14 20 24", stroke=INK, stroke_width=6, stroke_linecap="round")],
                 transform="translate(930 1160) rotate(12)"))
    out.append(g([path("M-40 0H40L32 40H-32Z", "#e07a45", **ink(6)), rect(-26, -90, 52, 92, "#45d194", rx=24, **ink(6)),
                  path("M-26 -40Q-50 -40 -50 -70", stroke=INK, stroke_width=22, stroke_linecap="round"),
                  path("M-26 -40Q-50 -40 -50 -70", stroke="#45d194", stroke_width=12, stroke_linecap="round"),
                  ellipse(-10, -56, 7, 8, "#ffffff", **ink(3)), ellipse(10, -56, 7, 8, "#ffffff", **ink(3)), circle(-9, -55, 3, INK), circle(11, -55, 3, INK),
                  path("M-18 -66H-4M4 -66H18", stroke=INK, stroke_width=4), path("M-8 -36Q0 -42 8 -36", stroke=INK, stroke_width=4, stroke_linecap="round")],
                 transform="translate(150 1140) scale(1.1)"))
    # a giant flytrap bud peeking over the roofs
    out.append(path("M540 1330Q520 1200 560 1120", stroke=INK, stroke_width=40, stroke_linecap="round"))
    out.append(path("M540 1330Q520 1200 560 1120", stroke="#2f9440", stroke_width=28, stroke_linecap="round"))
    out.append(leaf(536, 1250, 200, 1.3))
    out.append(leaf(546, 1210, -20, 1.2))
    out.append(g([ellipse(0, 0, 120, 90, "#ff5a7a", **ink(8)), path("M-100 10Q0 50 100 10Q80 70 0 74Q-80 70 -100 10Z", "#5c1238", **ink(6)),
                  path("M-80 16L-66 40L-52 20L-38 46L-22 22L-6 48L10 22L26 46L42 20L58 42L76 16", "#ffffff", **ink(4)),
                  ellipse(-44, -30, 22, 26, "#ffffff", **ink(5)), circle(-40, -26, 12, INK), ellipse(44, -30, 22, 26, "#ffffff", **ink(5)),
                  circle(40, -26, 12, INK), path("M-80 -66L-20 -50M20 -50L80 -66", stroke=INK, stroke_width=10, stroke_linecap="round"),
                  path("M-86 -30Q-70 -70 -30 -80", stroke="#ffb3c1", stroke_width=12, stroke_linecap="round")],
                 transform="translate(560 1060) rotate(-8)"))
    return svg(1080, 1920, out)


def write_all(write):
    write(N + "street.svg", street())
    write(N + "moon.svg", moon_svg())
    write(N + "billboard.svg", billboard())
    write(N + "clouds.svg", cloud_bank())
    write(N + "shop.svg", store_house())
    write(N + "logo.svg", logo())
    write(N + "appicon.svg", app_icon())
    write(N + "title.svg", title())
    pics = {
        "MainMenu/Street": {"size": [1080, 1920], "file": "street.svg", "show": ["night"], "palette": "night"},
        "MainMenu/Moon": {"size": [300, 300], "file": "moon.svg"},
        "MainMenu/Billboard": {"size": [BW, BH], "file": "billboard.svg", "show": ["frame"]},
        "MainMenu/Neon": {"size": [BW, BH], "file": "billboard.svg", "show": ["neon"]},
        "MainMenu/Cloud": {"size": [1080, 800], "file": "clouds.svg"},
        "MainMenu/House": {"size": [1080, 900], "file": "shop.svg", "show": ["night"], "palette": "night"},
        "Title/Backdrop": {"size": [1080, 1920], "file": "title.svg"},
        "Logo": {"size": [1000, 600], "file": "logo.svg"},
        "AppIcon": {"size": [256, 256], "file": "appicon.svg"},
    }
    for i in range(1, 5):
        pics["MainMenu/Light/%d" % i] = {"size": [BW, BH], "file": "billboard.svg", "show": ["light%d" % i]}
    import json
    write(N + "catalogue.json", json.dumps([{"pictures": pics}], indent=1) + "\n")
