"""What each place looks like: its sky, its far skyline, its near houses, its ground and the tile behind the board."""
import random
import math
from kit import *


def far_town(r, y, col, lights, n=9, hmin=120, hmax=300, x0=-30, x1=1110, roofs=("flat",), win=None):
    """A row of distant buildings, paler with distance; windows light up after day."""
    out = []
    x = x0
    win = win or light(col, 0.25)
    while x < x1:
        w = r.uniform(80, 130)
        h = r.uniform(hmin, hmax)
        out.append(rect(x, y - h, w, h + 20, col, rx=8))
        roof = r.choice(roofs)
        if roof == "gable":
            out.append(poly([(x - 6, y - h), (x + w / 2, y - h - w * 0.4), (x + w + 6, y - h)], dark(col, 0.06)))
        elif roof == "dome":
            out.append(path("M%s %sA%s %s 0 0 1 %s %sZ" % (f(x), f(y - h), f(w / 2), f(w / 2), f(x + w), f(y - h)), col))
        elif roof == "pagoda":
            out.append(path("M%s %sQ%s %s %s %sQ%s %s %s %sZ" % (f(x - 16), f(y - h), f(x + w / 2), f(y - h - 40), f(x + w / 2), f(y - h - 44),
                                                              f(x + w / 2), f(y - h - 40), f(x + w + 16), f(y - h)), dark(col, 0.06)))
        cols = max(1, int((w - 20) / 28))
        for cx in range(cols):
            for cy in range(int((h - 30) / 38)):
                if r.random() < 0.6:
                    out.append(lights.window(x + 16 + cx * 28, y - h + 20 + cy * 38, 14, 20, win))
        x += w + r.uniform(4, 22)
    return "".join(out)


def far_hills(r, y, col, amp=60, n=6, x0=-100, x1=1180):
    d = "M%d %d" % (x0, y + 40)
    step = (x1 - x0) / n
    for i in range(n + 1):
        x = x0 + i * step
        d += "Q%s %s %s %s" % (f(x - step / 2), f(y - r.uniform(amp * 0.5, amp * 1.5)), f(x), f(y - r.uniform(0, amp * 0.3)))
    d += "L%d %dZ" % (x1, y + 40)
    return path(d, col)


def far_peaks(r, y, col, snowcap, hmin, hmax, n=5):
    out = []
    for i in range(n):
        cx = -60 + i * (1200 / (n - 1)) + r.uniform(-40, 40)
        h = r.uniform(hmin, hmax)
        w = h * r.uniform(1.1, 1.5)
        out.append(poly([(cx - w, y + 20), (cx, y - h), (cx + w, y + 20)], col))
        out.append(poly([(cx, y - h), (cx + w, y + 20), (cx + w * 0.2, y + 20)], dark(col, 0.08)))
        if snowcap:
            s = 0.32
            out.append(poly([(cx - w * s, y - h + h * s), (cx, y - h), (cx + w * s, y - h + h * s), (cx + w * 0.1, y - h + h * s * 0.75),
                             (cx - w * 0.08, y - h + h * s * 0.9)], snowcap))
    return "".join(out)


def sea(y, col, to, h=60):
    return "".join([rect(-10, y - h, 1100, h + 40, col), rect(-10, y - h, 1100, 8, light(col, 0.3)),
                    path("M40 %dh120M300 %dh90M620 %dh140M880 %dh100" % (y - 30, y - 14, y - 36, y - 20), stroke=light(col, 0.4), stroke_width=5,
                         stroke_linecap="round")])


class Place:
    def __init__(self, id_, **kw):
        self.id = id_
        self.__dict__.update(kw)


def mix_far(c, sky, t=0.5):
    return mix(c, sky, t)


# ---- each place's middle distance: the houses and trees on the side opposite the landmark ----

def mid_camp(L, r):
    out = []
    for x, s, c in ((140, 0.8, "#8fbf57"), (300, 0.65, "#7dae4a")):
        out.append(g([poly([(-120, 0), (0, -140), (120, 0)], c), poly([(0, -140), (120, 0), (30, 0)], dark(c, 0.18)),
                      poly([(-30, 0), (0, -60), (30, 0)], "#3c5c24")], transform="translate(%d 610) scale(%s)" % (x, f(s))))
    out.append(rect(30, 470, 10, 140, "#a9a29c"))
    out.append(path("M35 470l60 -20 0 20 -60 20z", "#3d8bfd"))
    return "".join(out)


def mid_town(kind):
    def draw(L, r):
        out = []
        specs = {
            "maple": [(20, 150, 170, "#fff1d6", "#c8553d"), (190, 140, 140, "#bfe3ff", "#4a6fd1")],
            "farm": [(30, 120, 120, "#fff1d6", "#c8553d")],
            "downtown": [(0, 160, 250, "#d47a52", None), (170, 150, 190, "#e59a6a", None)],
            "fair": [(20, 130, 150, "#fff1d6", "#ff5a5f"), (170, 120, 110, "#bfe3ff", "#3d8bfd")],
            "harbour": [(10, 140, 160, "#bfe3ff", "#c22f4b"), (160, 130, 130, "#fff1d6", "#2450b0")],
        }[kind]
        for x, w, h, body, roof in specs:
            out.append(box(x, 610 - h, w, h + 10, body))
            if roof:
                out.append(gable(x, 610 - h, w, w * 0.45, roof))
            else:
                out.append(rect(x - 6, 610 - h - 14, w + 12, 18, dark(body, 0.3)))
            for k in range(int((w - 20) / 44)):
                for j in range(int((h - 30) / 56)):
                    out.append(L.window(x + 18 + k * 44, 610 - h + 22 + j * 56, 26, 32, "#9fd3ff"))
        if kind == "maple":
            out.append(tree_round(350, 612, 170, "#ff9f45"))
        if kind == "farm":
            out.append(path("M180 610V520M180 540L260 540M180 570H260M260 610V520", stroke="#fff7e6", stroke_width=8))
            out.append(tree_round(320, 612, 150, "#4fae4a"))
            for x in range(150, 420, 40):
                out.append(ellipse(x, 604, 16, 10, "#ffd23f"))
        if kind == "harbour":
            out.append(path("M330 610V440M330 460L280 610", stroke="#8a5a33", stroke_width=8))
            out.append(path("M330 450Q380 520 420 600H330Z", "#fff7e6"))
        if kind == "fair":
            out.append(path("M310 610V470", stroke="#474260", stroke_width=5))
            for i, c in enumerate(("#ff5a5f", "#ffd23f", "#3d8bfd")):
                out.append(circle(300 + i * 14, 460 - i * 12, 16, c))
        return "".join(out)
    return draw


def mid_trees(kind):
    def draw(L, r):
        out = []
        if kind == "pines":
            for x, h in ((40, 230), (130, 280), (230, 210), (320, 250)):
                out.append(pine(x, 616, h, "#2f7d5b", snow="#ffffff"))
        elif kind == "bamboo":
            for x in range(10, 380, 34):
                h = r.uniform(260, 420)
                c = r.choice(("#7cc957", "#5aa84a", "#8fd46a"))
                out.append(rect(x, 616 - h, 14, h, c, rx=7))
                for y in range(int(616 - h + 40), 600, 56):
                    out.append(rect(x - 2, y, 18, 4, dark(c, 0.2)))
                out.append(path("M%d %dq28 -18 48 -6q-26 12 -48 6z" % (x + 7, 616 - h + 50), dark(c, 0.06)))
        elif kind == "jungle":
            for x, h in ((40, 280), (160, 320), (290, 260)):
                out.append(palm(x, 620, h, "#3fae4a", "#8a6a45"))
            out.append(bush_row(600, 0, 380, "#2f8a45", 50, 70, 7, 70))
        elif kind == "marsh":
            for x, h in ((60, 200), (250, 240)):
                out.append(path("M%d 616Q%d %d %d %d" % (x, x - 10, 616 - h / 2, x + 10, 616 - h), stroke="#6d6785", stroke_width=14, stroke_linecap="round"))
                out.append(path("M%d %dq30 -30 50 -30M%d %dq-30 -20 -40 -50" % (x + 4, 616 - h * 0.6, x + 6, 616 - h * 0.8), stroke="#6d6785",
                                stroke_width=8, stroke_linecap="round"))
                out.append(path("M%d %dq-10 40 0 70M%d %dq8 40 0 60" % (x + 40, 616 - h * 0.62, x - 20, 616 - h * 0.78), stroke="#8fa06a", stroke_width=5))
            out.append(box(120, 470, 100, 80, "#9a8a5e"))
            out.append(path("M110 470L170 420L230 470Z", "#b5a36a"))
            out.append(rect(130, 550, 8, 66, "#6b4a2e"))
            out.append(rect(200, 550, 8, 66, "#6b4a2e"))
            out.append(L.window(140, 490, 30, 28, "#4c4a3a", lit=LIT_WARM))
        elif kind == "dune":
            out.append(box(20, 470, 160, 140, "#eab070", rx=16))
            out.append(box(150, 420, 100, 190, "#f0b978", rx=14))
            for x, y in ((50, 500), (110, 500), (175, 450)):
                out.append(L.window(x, y, 30, 36, "#7a4b2a", rx=15, lit=LIT_WARM))
            for x in (30, 70, 110, 160, 200):
                out.append(rect(x, 480 if x < 150 else 430, 18, 6, "#a86a36"))
            out.append(g([rect(-12, -160, 24, 160, "#5aa84a", rx=12),
                          path("M0 -70Q-36 -70 -36 -110", stroke="#5aa84a", stroke_width=16, stroke_linecap="round")],
                         transform="translate(320 612)"))
        elif kind == "iron":
            out.append(box(0, 430, 200, 180, "#8d95a8"))
            out.append(path("M0 430h200", stroke="#6d7588", stroke_width=14))
            for k in range(3):
                out.append(L.window(20 + k * 60, 470, 36, 44, "#9fd3ff"))
            for x, h in ((240, 300), (300, 260)):
                out.append(rect(x, 610 - h, 36, h, "#b5533c"))
                out.append(rect(x, 610 - h + 24, 36, 12, "#fff7e6"))
                out.append(circle(x + 20, 600 - h - 20, 26, "#d6d2dc", opacity=".8"))
                out.append(circle(x + 46, 600 - h - 56, 34, "#d6d2dc", opacity=".6"))
            out.append(g([circle(0, 0, 60, "#b5bccb"), rect(-60, 0, 120, 60, "#b5bccb"), rect(30, -60, 30, 120, "#8d95a8")],
                         transform="translate(380 550)"))
        elif kind == "lava":
            out.append(sea(612, "#3d8bfd", "#000"))
            for x, h in ((60, 220), (200, 180)):
                out.append(palm(x, 620, h))
            out.append(path("M260 612Q300 560 360 560Q400 570 420 612Z", "#5e4555"))
        elif kind == "ruins":
            for x, h, w in ((20, 200, 90), (140, 150, 70)):
                out.append(box(x, 610 - h, w, h, "#b8b89a", rx=4))
                out.append(rect(x - 8, 610 - h - 14, w + 16, 16, "#a6a68a"))
            out.append(rect(250, 500, 140, 20, "#a6a68a"))
            out.append(rect(260, 520, 26, 90, "#b8b89a"))
            out.append(rect(350, 520, 26, 90, "#b8b89a"))
            out.append(path("M30 610Q60 500 120 440M250 500q40 -40 80 -30", stroke="#3f9e4d", stroke_width=10, stroke_linecap="round"))
            out.append(palm(420, 620, 260, "#3fae4a", "#8a6a45"))
        elif kind == "canyon":
            out.append(box(20, 500, 150, 110, "#e8c890"))
            out.append(poly([(0, 500), (95, 450), (190, 500)], "#8a4f28"))
            out.append(rect(10, 500, 170, 14, "#8a4f28"))
            out.append(L.window(40, 530, 34, 34, "#9fd3ff"))
            out.append(L.window(110, 530, 34, 34, "#9fd3ff"))
            out.append(rect(210, 470, 10, 140, "#7a4b2a"))
            out.append(box(196, 380, 60, 90, "#9fb4d8"))
            out.append(rect(196, 380, 60, 16, "#474260"))
            out.append(g([rect(-12, -150, 24, 150, "#5aa84a", rx=12),
                          path("M0 -60Q36 -60 36 -100", stroke="#5aa84a", stroke_width=16, stroke_linecap="round")],
                         transform="translate(330 612)"))
        elif kind == "launch":
            out.append(box(10, 470, 220, 140, "#e7e9ef"))
            out.append(path("M10 470Q120 400 230 470Z", "#d9d2e4"))
            for k in range(4):
                out.append(L.window(26 + k * 50, 520, 32, 30, "#9fd3ff"))
            out.append(path("M300 612V440", stroke="#8d95a8", stroke_width=8))
            out.append(path("M250 440Q300 500 360 430Z", "#e7e9ef"))
            out.append(pine(380, 616, 160, "#2f7d5b", snow="#ffffff"))
        elif kind == "moon":
            out.append(g([path("M-80 0A80 80 0 0 1 80 0Z", "#d9e4f2"), path("M0 -80A80 80 0 0 1 80 0H30Q30 -50 0 -80Z", "#b5c4da")],
                         transform="translate(120 612)"))
            out.append(L.window(90, 570, 22, 22, "#9fd3ff", rx=11))
            out.append(L.window(136, 570, 22, 22, "#9fd3ff", rx=11))
            out.append(rect(200, 590, 120, 22, "#b5c4da"))
            out.append(g([rect(-30, -40, 60, 30, "#e7e9ef", rx=8), circle(-20, -6, 12, "#474260"), circle(20, -6, 12, "#474260"),
                          path("M0 -40V-70", stroke="#8d95a8", stroke_width=4), circle(0, -74, 6, "#ff5a5f")],
                         transform="translate(360 612)"))
        elif kind == "citadel":
            for x, h in ((40, 260), (150, 200), (250, 300)):
                out.append(rect(x, 612 - h, 60, h, "#7dbd9a"))
                out.append(poly([(x - 10, 612 - h), (x + 30, 612 - h - 60), (x + 70, 612 - h)], "#3f9e4d"))
                out.append(L.window(x + 16, 612 - h + 40, 28, 40, "#bff0e0", rx=14, lit="#c6ff8a"))
            out.append(path("M20 612Q60 480 40 380M300 612q-30 -120 20 -220", stroke="#2f9440", stroke_width=12, stroke_linecap="round"))
        return "".join(out)
    return draw


# ---- the ground's edge behind the board ----

def edge_bushes(col, seed):
    return bush_row(590, -20, 1100, col, 52, 72, seed)


def edge_snow(seed):
    r = random.Random(seed)
    d = "M-20 640"
    x = -20
    while x < 1120:
        nx = x + r.uniform(100, 180)
        d += "Q%s %s %s %s" % (f((x + nx) / 2), f(r.uniform(520, 560)), f(nx), f(r.uniform(570, 600)))
        x = nx
    d += "V700H-20Z"
    return path(d, "#f4f8ff")


def edge_dunes(col, seed):
    r = random.Random(seed)
    out = []
    for i in range(5):
        cx = -60 + i * 280 + r.uniform(-40, 40)
        out.append(ellipse(cx, 640, 240, 90, col))
        out.append(ellipse(cx + 60, 650, 150, 60, dark(col, 0.06)))
    return "".join(out)


def edge_quay():
    out = [rect(-10, 560, 1100, 90, "#8d95a8"), rect(-10, 560, 1100, 14, "#b5bccb")]
    for x in range(0, 1100, 110):
        out.append(rect(x, 574, 4, 76, "#6d7588"))
    for x in (120, 480, 860):
        out.append(rect(x, 530, 36, 44, "#474260", rx=10))
        out.append(rect(x - 6, 526, 48, 12, "#6d6785", rx=6))
    return "".join(out)


def edge_rocks(col, seed):
    r = random.Random(seed)
    out = []
    x = -20
    while x < 1120:
        w = r.uniform(80, 150)
        h = r.uniform(40, 80)
        out.append(path("M%s 650L%s %sQ%s %s %s %sL%s 650Z" % (f(x), f(x + 10), f(600 - h * 0.4), f(x + w / 2), f(600 - h), f(x + w - 10),
                                                              f(600 - h * 0.5), f(x + w)), col))
        out.append(path("M%s 650L%s %sL%s 650Z" % (f(x + w * 0.6), f(x + w - 10), f(600 - h * 0.5), f(x + w)), dark(col, 0.12)))
        x += w - 20
    return "".join(out)


def edge_fence(col):
    out = []
    for x in range(-10, 1100, 48):
        out.append(rect(x, 540, 26, 100, col, rx=6))
        out.append(rect(x + 18, 540, 8, 100, dark(col, 0.15)))
    out.append(rect(-10, 560, 1100, 14, dark(col, 0.08)))
    out.append(rect(-10, 600, 1100, 14, dark(col, 0.08)))
    return "".join(out)


def edge_rail():
    out = [rect(-10, 600, 1100, 40, "#8a5a33")]
    for x in range(-10, 1100, 40):
        out.append(rect(x, 596, 24, 14, "#6b4a2e", rx=3))
    out.append(rect(-10, 590, 1100, 8, "#8d95a8"))
    return "".join(out)


# ---- the tile under each board cell ----

def tile(kind, base, seed):
    r = random.Random(seed)
    sh, hi = dark(base, 0.12), light(base, 0.1)
    out = [rect(0, 0, 185, 185, base), rect(0, 177, 185, 8, sh), rect(177, 0, 8, 185, sh), rect(0, 0, 185, 5, hi), rect(0, 0, 5, 185, hi)]
    if kind == "grass":
        out.append(tufts([(r.uniform(30, 150), r.uniform(40, 160)) for _ in range(2)], light(base, 0.22)))
    elif kind == "field":
        for y in (46, 138):
            out.append(rect(10, y - 6, 165, 12, dark(base, 0.08), rx=6))
            out.append(rect(14, y - 10, 157, 4, light(base, 0.12), rx=2))
        out.append(path("M%d 92v-14m0 6q-10 -10 -14 -2m14 -2q10 -10 14 -2" % r.uniform(40, 140), stroke="#5aa84a", stroke_width=4, stroke_linecap="round",
                        opacity=".8"))
    elif kind == "planks":
        for y in (0, 62, 124):
            out.append(rect(0, y + 58, 185, 4, sh))
            out.append(circle(r.uniform(20, 70), y + 30, 3, dark(base, 0.16)))
            out.append(circle(r.uniform(110, 165), y + 30, 3, dark(base, 0.16)))
        out.append(rect(92, 0, 3, 58, sh))
        out.append(rect(40, 62, 3, 58, sh))
        out.append(rect(140, 124, 3, 54, sh))
    elif kind == "sand":
        for _ in range(6):
            out.append(ellipse(r.uniform(20, 165), r.uniform(20, 165), r.uniform(3, 6), r.uniform(2, 4), dark(base, 0.1)))
        out.append(path("M20 120q40 -14 80 0t70 0", stroke=light(base, 0.18), stroke_width=5, stroke_linecap="round"))
    elif kind == "snow":
        out.append(path("M24 60q30 -12 60 0M90 140q30 -12 60 0", stroke=light(base, 0.45), stroke_width=6, stroke_linecap="round"))
        for _ in range(4):
            out.append(circle(r.uniform(20, 165), r.uniform(20, 165), r.uniform(2, 4), "#ffffff"))
    elif kind == "cobbles":
        for row in range(3):
            for col in range(3):
                x = col * 62 + (31 if row % 2 else 0) - 20
                out.append(rect(x + 4, row * 62 + 5, 54, 52, light(base, 0.05), rx=16))
    elif kind == "mat":
        for i in range(0, 185, 37):
            out.append(rect(i + 2, 6, 6, 173, sh, rx=3))
        out.append(rect(6, 90, 173, 5, sh))
    elif kind == "boards":
        for x in (0, 62, 124):
            out.append(rect(x + 58, 0, 4, 185, sh))
            out.append(circle(x + 14, 14, 3, dark(base, 0.2)))
            out.append(circle(x + 14, 171, 3, dark(base, 0.2)))
    elif kind == "moss":
        for _ in range(5):
            out.append(circle(r.uniform(20, 165), r.uniform(20, 165), r.uniform(10, 20), light(base, 0.08)))
        out.append(tufts([(r.uniform(30, 150), r.uniform(50, 160))], light(base, 0.2)))
    elif kind == "plate":
        out.append(rect(14, 14, 157, 157, light(base, 0.05), rx=6))
        for x, y in ((26, 26), (159, 26), (26, 159), (159, 159)):
            out.append(circle(x, y, 6, dark(base, 0.2)))
            out.append(circle(x - 1.5, y - 1.5, 2.5, light(base, 0.3)))
        for i in range(3):
            out.append(path("M%d 60l30 -30M%d 130l30 -30" % (50 + i * 34, 50 + i * 34), stroke=light(base, 0.12), stroke_width=6, stroke_linecap="round"))
    elif kind == "basalt":
        out.append(path("M0 90L60 70L110 100L185 80", stroke=sh, stroke_width=5, stroke_linejoin="round"))
        out.append(path("M60 70L50 0M110 100L130 185", stroke=sh, stroke_width=5, stroke_linejoin="round"))
        out.append(circle(r.uniform(20, 60), r.uniform(120, 170), 4, "#ff7a2e", opacity=".35"))
    elif kind == "flag":
        out.append(rect(6, 6, 84, 84, light(base, 0.05), rx=6))
        out.append(rect(95, 6, 84, 84, light(base, 0.02), rx=6))
        out.append(rect(6, 95, 84, 84, light(base, 0.02), rx=6))
        out.append(rect(95, 95, 84, 84, light(base, 0.05), rx=6))
        out.append(path("M120 30q20 20 50 10", stroke="#4fae4a", stroke_width=4, stroke_linecap="round", opacity=".25"))
    elif kind == "redrock":
        for y in (46, 104, 150):
            out.append(path("M0 %dq46 -10 92 0t93 0" % y, stroke=sh, stroke_width=5))
        for _ in range(3):
            out.append(ellipse(r.uniform(20, 165), r.uniform(20, 165), 8, 5, dark(base, 0.08)))
    elif kind == "concrete":
        out.append(rect(0, 88, 185, 6, sh))
        out.append(path("M0 176H185", stroke="#ffd23f", stroke_width=5, opacity=".35"))
        for _ in range(5):
            out.append(circle(r.uniform(15, 170), r.uniform(15, 170), 2.5, dark(base, 0.1)))
    elif kind == "regolith":
        for _ in range(2):
            cx, cy, rr = r.uniform(40, 145), r.uniform(40, 145), r.uniform(14, 26)
            out.append(circle(cx, cy, rr, dark(base, 0.1)))
            out.append(circle(cx + 3, cy + 3, rr * 0.75, light(base, 0.05)))
        for _ in range(5):
            out.append(circle(r.uniform(10, 175), r.uniform(10, 175), 2.5, dark(base, 0.12)))
    elif kind == "glass":
        out.append(rect(8, 8, 169, 169, light(base, 0.08), rx=8))
        out.append(path("M30 60L70 24M30 100L110 28", stroke="#ffffff", stroke_width=8, stroke_linecap="round", opacity=".35"))

    return svg(185, 185, out)


# ---- a far sight in the middle of each skyline, tall enough to show above the missions panel ----

def far_sight(name, sky, L, r):
    def m(c, t=0.4):
        return mix(c, sky, t)
    out = []
    if name == "camp":
        for x in (430, 560, 700):
            out.append(poly([(x - 60, 420), (x, 330), (x + 60, 420)], m("#7dae4a")))
            out.append(poly([(x, 330), (x + 60, 420), (x + 14, 420)], m("#5b8a35")))
        out.append(path("M280 440L300 250M360 440L340 250M290 330H350M295 290H345M285 380H355", stroke=m("#a86a36"), stroke_width=10))
        out.append(rect(284, 236, 72, 20, m("#8a5a33")))
        out.append(path("M320 236V190", stroke=m("#c9c2d6"), stroke_width=5))
        out.append(path("M322 192l34 10 -34 10z", m("#ff5a5f")))
        out = [g(out, transform="translate(0 -40)")]
    elif name == "farm":
        out.append(rect(380, 250, 70, 200, m("#d9d2e4"), rx=30))
        out.append(path("M380 270A35 35 0 0 1 450 270Z", m("#8d95a8")))
        out.append(box(450, 320, 130, 130, m("#d64b3c")))
        out.append(poly([(440, 320), (515, 262), (590, 320)], m("#8c3a2e")))
        out.append(tree_round(640, 440, 130, m("#4fae4a")))
    elif name == "harbour":
        hull, deck = m("#3d4f7a"), m("#c22f4b")
        out.append(path("M240 440L270 400H760L800 440Z", hull))
        cols = ["#ff5a5f", "#3ddc5f", "#3d8bfd", "#ffb02e", "#a06bff"]
        for k in range(9):
            for j in range(2):
                out.append(rect(290 + k * 44, 360 - j * 40, 40, 38, m(cols[(k + j * 2) % 5]), rx=3))
        out.append(box(690, 250, 60, 150, m("#fff7e6")))
        out.append(rect(696, 262, 48, 16, m("#9fd3ff")))
        out.append(rect(700, 200, 26, 52, deck))
        for x, y in ((420, 200), (470, 180), (840, 230)):
            out.append(path("M%d %dq12 -12 24 0q12 -12 24 0" % (x, y), stroke=m("#474260", 0.3), stroke_width=5, stroke_linecap="round"))
        out = [g(out, transform="translate(0 -90)")]
    elif name == "dune":
        for x, w, h in ((280, 200, 190), (560, 260, 240)):
            out.append(poly([(x, 520), (x + 20, 520 - h), (x + w - 20, 520 - h), (x + w, 520)], m("#d98a5a")))
            out.append(rect(x + 18, 520 - h + 30, w - 36, 8, m("#c27448")))
        out.append(path("M470 520V300", stroke=m("#6d7588"), stroke_width=8))
        for a in range(0, 360, 30):
            import math as _m
            out.append(path("M470 290L%s %s" % (f(470 + _m.cos(_m.radians(a)) * 44), f(290 + _m.sin(_m.radians(a)) * 44)), stroke=m("#8d95a8"), stroke_width=6))
        out.append(path("M470 290l70 8 -8 16z", m("#8d95a8")))
    elif name == "bamboo":
        for x, w, h in ((230, 110, 330), (330, 90, 420), (450, 130, 380), (600, 100, 450), (700, 120, 340)):
            out.append(path("M%d 620V%dQ%d %d %d %dV620Z" % (x, 620 - h + 60, x + w / 2, 620 - h - 40, x + w, 620 - h + 60), m("#7fa88a", 0.5)))
        for y in (420, 470):
            out.append(rect(150, y, 700, 30, "#ffffff", rx=15, opacity=".35"))
        out.append(path("M600 175L640 160L680 175Z", m("#5b4636", 0.5)))
        out.append(rect(614, 175, 52, 30, m("#d9b98a", 0.5)))
    elif name == "fair":
        track = "M220 560Q260 240 400 230Q480 230 520 400Q560 480 620 300Q660 190 740 260Q800 320 840 560"
        for x in range(260, 840, 40):
            out.append(path("M%d 600V300" % x, stroke=m("#d9b98a", 0.3), stroke_width=5))
        out.append(path(track, stroke=m("#ff5a5f", 0.3), stroke_width=14, stroke_linejoin="round"))
        out.append(path(track, stroke=m("#fff7e6", 0.2), stroke_width=4, transform="translate(0 -8)"))
        out.append(rect(380, 206, 50, 24, m("#3d8bfd", 0.2), rx=8))
        for x, y, c in ((560, 190, "#ff5a5f"), (600, 160, "#ffd23f"), (640, 200, "#3ddc5f")):
            out.append(path("M%d %dq-6 30 4 60" % (x, y + 26), stroke=m("#474260", 0.3), stroke_width=2))
            out.append(ellipse(x, y, 20, 26, m(c, 0.15)))
    elif name == "marsh":
        for x, h in ((330, 330), (560, 380), (760, 300)):
            c = m("#6d6785", 0.45)
            out.append(path("M%d 600Q%d %d %d %d" % (x, x - 16, 600 - h / 2, x + 10, 600 - h), stroke=c, stroke_width=16, stroke_linecap="round"))
            out.append(path("M%d %dq40 -40 70 -40M%d %dq-40 -30 -56 -70" % (x + 4, 600 - h * 0.6, x + 8, 600 - h * 0.85), stroke=c, stroke_width=9,
                            stroke_linecap="round"))
        for y, op in ((360, ".45"), (430, ".35"), (500, ".5")):
            out.append(rect(100, y, 880, 44, "#ffffff", rx=22, opacity=op))
        rr = random.Random(9)
        for _ in range(12):
            out.append(L.glow(rr.uniform(200, 900), rr.uniform(200, 540), 5, "#e6ff8a", "night"))
    elif name == "lava":
        for k, (x, y, rr_) in enumerate(((900, 200, 50), (820, 160, 60), (720, 140, 66), (600, 150, 60), (490, 170, 52))):
            out.append(circle(x, y, rr_, m("#9a8f9e", 0.25), opacity=f(0.85 - k * 0.1)))
        out.append(path("M300 560Q380 360 440 350Q500 360 560 560Z", m("#7a5a6a", 0.45)))
    elif name == "ruins":
        for x, w, h, c in ((300, 300, 360, "#a6a68a"), (640, 220, 280, "#b8b89a")):
            for k in range(4):
                ww = w * (1 - k * 0.2)
                out.append(rect(x + (w - ww) / 2, 620 - h + h * (3 - k) / 4 - h / 4 + h / 4, ww, h / 4 + 2, m(c, 0.45)))
            out.append(rect(x + w * 0.38, 620 - h - 40, w * 0.24, 50, m(c, 0.4)))
        out.append(path("M300 620Q340 400 450 260", stroke=m("#3f9e4d", 0.4), stroke_width=10))
        out = [g(out, transform="translate(0 -40)")]
    elif name == "moon":
        out.append(g([path("M-50 0L-30 -50H30L50 0", stroke=m("#c9c2d6", 0.2), stroke_width=6),
                      rect(-34, -90, 68, 44, m("#ffd23f", 0.3), rx=8), path("M0 -90V-120", stroke=m("#c9c2d6", 0.2), stroke_width=4)],
                     transform="translate(560 470)"))
        out.append(path("M250 540Q540 380 860 540Z", m("#8e8aa8", 0.4)))
        out = [g(out, transform="translate(0 -150)")]
    elif name == "citadel":
        out.append(path("M160 640A380 420 0 0 1 920 640Z", m("#bff0e0", 0.35), opacity=".8"))
        for x in (280, 410, 540, 670, 800):
            out.append(path("M%d 640Q%d 400 540 220" % (x, x + (540 - x) * 0.3), stroke=m("#4b7a62", 0.45), stroke_width=6))
        for d in ("M260 640Q200 420 320 200Q360 130 300 80", "M820 640Q880 440 780 260Q740 180 800 120"):
            out.append(path(d, stroke=m("#2f9440", 0.35), stroke_width=26, stroke_linecap="round"))
        for x, y in ((300, 300), (250, 450), (800, 330), (840, 480)):
            out.append(poly([(x, y), (x + 30, y - 10), (x + 4, y + 14)], m("#1f7a3a", 0.35)))
    return "".join(out)


def corner_prop(kind, x, y, s=1.0):
    """Small things at the bottom corners beside the skill bar, one set per kind of ground."""
    out = []
    if kind in ("grass", "moss", "field"):
        out += [rect(-6, -60, 12, 60, "#fff7e6", rx=5), path("M-40 -56Q0 -110 40 -56Z", "#ff5a5f"), circle(-14, -72, 7, "#ffffff"), circle(14, -66, 5, "#ffffff"),
                circle(44, -10, 10, "#ffd23f"), circle(44, -10, 4, "#ff8a3d"), circle(-46, -6, 9, "#ff8fb0"), circle(-46, -6, 3.5, "#ffd23f")]
    elif kind == "planks":
        out += [box(-50, -80, 100, 80, "#c98a4a", rx=4), path("M-50 -80L50 0M50 -80L-50 0", stroke="#a86a36", stroke_width=8),
                ellipse(70, -14, 34, 14, "#d9b98a"), ellipse(70, -22, 34, 14, "#e8cfa0"), ellipse(70, -22, 14, 6, "#b89a6a")]
    elif kind in ("sand", "redrock"):
        out += [rect(-14, -110, 28, 110, "#5aa84a", rx=14), path("M0 -50Q-40 -50 -40 -90", stroke="#5aa84a", stroke_width=18, stroke_linecap="round"),
                path("M0 -70Q36 -70 36 -100", stroke="#4a9040", stroke_width=16, stroke_linecap="round"), circle(0, -112, 8, "#ff8fb0"),
                ellipse(50, -8, 30, 14, "#b89a6a")]
    elif kind == "snow":
        out += [circle(0, -40, 40, "#ffffff"), circle(0, -100, 28, "#ffffff"), circle(10, -34, 34, "#e4ecf8"), path("M0 -100l30 6 -30 6z", "#ff8a3d"),
                circle(-10, -108, 4, "#2b1b3d"), circle(8, -110, 4, "#2b1b3d"), path("M-24 -80h48", stroke="#ff5a5f", stroke_width=10, stroke_linecap="round")]
    elif kind == "cobbles":
        out += [rect(-26, -90, 52, 90, "#ff5a5f", rx=14), rect(-34, -96, 68, 16, "#c22f4b", rx=8), rect(-40, -60, 80, 16, "#c22f4b", rx=8),
                circle(0, -104, 12, "#c22f4b"), rect(10, -88, 10, 84, "#c22f4b", opacity=".5")]
    elif kind == "mat":
        out += [path("M0 -140v30", stroke="#474260", stroke_width=4), ellipse(0, -80, 30, 34, "#ff5a5f"), rect(-20, -118, 40, 8, "#ffd23f"), rect(-20, -50, 40, 8, "#ffd23f"),
                rect(-40, -10, 80, 10, "#8a5a33")]
    elif kind == "boards":
        out += [path("M-30 0L-38 -90H38L30 0Z", "#ff5a5f"), path("M-16 0L-20 -90H-6L-4 0ZM8 0L10 -90H22L18 0Z", "#fff7e6")]
        for cx, cy in ((-24, -100), (-4, -110), (16, -104), (30, -94), (6, -94)):
            out.append(circle(cx, cy, 12, "#fff1c2"))
    elif kind == "plate":
        out += [rect(-40, -100, 80, 100, "#3d8bfd", rx=10), rect(-40, -70, 80, 8, "#2450b0"), rect(-40, -34, 80, 8, "#2450b0"), ellipse(0, -100, 40, 10, "#2450b0"),
                rect(10, -100, 30, 100, "#2450b0", opacity=".4")]
    elif kind == "basalt":
        out += [ellipse(0, -16, 70, 24, "#5e4555"), ellipse(0, -18, 54, 16, "#ff7a2e"), ellipse(-8, -20, 30, 8, "#ffd23f"),
                ellipse(0, -18, 54, 16, "#ff9a3e", opacity=".6", data_group="dusk night", data_lit="1"),
                circle(20, -40, 8, "#ff7a2e"), circle(26, -58, 5, "#ff9a3e"), path("M-70 -10L-50 -44L-30 -14Z", "#4a3644"), path("M40 -8L58 -36L76 -6Z", "#4a3644")]
    elif kind == "flag":
        out += [rect(-30, -120, 60, 120, "#c2c2a4"), rect(-40, -130, 80, 20, "#a6a68a"), rect(-30, -120, 12, 120, "#a6a68a"),
                path("M-30 -20Q0 -80 30 -110", stroke="#3f9e4d", stroke_width=8, stroke_linecap="round"), ellipse(10, -80, 12, 7, "#4fc24a")]
    elif kind == "concrete":
        out += [path("M-34 0L-12 -100H12L34 0Z", "#ff8a3d"), path("M-24 -40H24L20 -60H-20Z", "#ffffff"), rect(-44, -10, 88, 12, "#ff8a3d", rx=4)]
    elif kind == "regolith":
        out += [path("M-50 0Q-40 -50 0 -56Q40 -50 50 0Z", "#a8a8bc"), circle(-10, -30, 10, "#8e8aa8"), path("M30 -50V-140", stroke="#c9c2d6", stroke_width=5),
                rect(32, -140, 50, 30, "#ff5a5f")]
    elif kind == "glass":
        out += [path("M-36 0L-44 -60H44L36 0Z", "#e07a45"), path("M0 -60Q-10 -120 10 -160", stroke="#2f9440", stroke_width=8)]
        for a, c in ((-40, "#ff5a7a"), (30, "#a06bff")):
            out.append(circle(a * 0.6, -140 - abs(a) * 0.3, 20, c))
    return g(out, transform="translate(%s %s) scale(%s)" % (f(x), f(y), f(s)))
