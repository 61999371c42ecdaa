"""The storyteller of each place, with three faces as groups: talk (the map's story), laugh (a place saved) and cry
(a place still lost). The map's badges show the laughing and crying heads, cropped from the same drawing."""
from kit import *

W, H = 400, 500
HX, HY, HR = 200, 210, 112
O = ink(6)
O4 = ink(4)


def eyes_talk(skin):
    out = []
    for s in (-1, 1):
        x = HX + s * 40
        out.append(ellipse(x, HY - 5, 17, 20, "#ffffff", **O4))
        out.append(circle(x + 3, HY - 1, 9, INK))
        out.append(circle(x + 7, HY - 6, 3.5, "#ffffff"))
    out.append(path("M%d %dQ%d %d %d %d" % (HX - 34, HY + 40, HX, HY + 74, HX + 34, HY + 40), "#8c2f45", **ink(5)))
    out.append(path("M%d %dQ%d %d %d %d" % (HX - 16, HY + 58, HX, HY + 66, HX + 16, HY + 58), "#ff8f8f"))
    return g(out, data_group="talk")


def eyes_laugh(skin):
    out = []
    for s in (-1, 1):
        x = HX + s * 40
        out.append(path("M%d %dQ%d %d %d %d" % (x - 18, HY, x, HY - 24, x + 18, HY), stroke=INK, stroke_width=7, stroke_linecap="round"))
    out.append(path("M%d %dQ%d %d %d %dZ" % (HX - 46, HY + 30, HX, HY + 110, HX + 46, HY + 30), "#8c2f45", **ink(5)))
    out.append(path("M%d %dQ%d %d %d %dZ" % (HX - 34, HY + 33, HX, HY + 44, HX + 34, HY + 33), "#ffffff"))
    out.append(ellipse(HX, HY + 72, 20, 10, "#ff8f8f"))
    return g(out, data_group="laugh")


def eyes_cry(skin):
    out = []
    for s in (-1, 1):
        x = HX + s * 40
        out.append(path("M%d %dL%d %d" % (x - 16 * s, HY - 38, x + 16 * s, HY - 28), stroke=INK, stroke_width=6, stroke_linecap="round"))
        out.append(path("M%d %dQ%d %d %d %d" % (x - 16, HY - 4, x, HY + 10, x + 16, HY - 4), stroke=INK, stroke_width=7, stroke_linecap="round"))
        out.append(path("M%d %dq-10 40 -4 80q12 6 16 -4q2 -40 -4 -76z" % (x - 2, HY + 8), "#7fd3ff", **ink(3)))
    out.append(path("M%d %dQ%d %d %d %dQ%d %d %d %dZ" % (HX - 30, HY + 70, HX, HY + 30, HX + 30, HY + 70, HX, HY + 60, HX - 30, HY + 70),
                    "#8c2f45", **ink(5)))
    return g(out, data_group="cry")


def head(skin, ears=True):
    out = []
    if ears:
        for s in (-1, 1):
            out.append(circle(HX + s * HR * 0.98, HY + 10, 22, skin, **O))
    out.append(ellipse(HX, HY, HR, HR * 0.96, skin, **O))
    out.append(path("M%d %dQ%d %d %d %dQ%d %d %d %dZ" % (HX + HR - 14, HY + 10, HX + HR - 20, HY + HR - 20, HX + 10, HY + HR - 10,
                                                       HX + HR - 40, HY + HR - 50, HX + HR - 14, HY + 10), dark(skin, 0.12)))
    out.append(ellipse(HX - 70, HY + 36, 16, 10, "#ff8f8f", opacity=".6"))
    out.append(ellipse(HX + 70, HY + 36, 16, 10, "#ff8f8f", opacity=".6"))
    out.append(path("M%d %dq8 14 0 22" % (HX + 2, HY + 10), stroke=dark(skin, 0.3), stroke_width=5, stroke_linecap="round"))
    return "".join(out)


def faces(skin):
    return eyes_talk(skin) + eyes_laugh(skin) + eyes_cry(skin)


def body(col, collar=None, skin="#ffcfa3"):
    out = [path("M60 500Q60 360 200 350Q340 360 340 500Z", col, **O),
           path("M300 400Q336 440 338 500H280Q296 450 300 400Z", dark(col, 0.18)),
           path("M90 440Q110 390 160 372", stroke=light(col, 0.35), stroke_width=8, stroke_linecap="round")]
    if collar:
        out.append(path("M150 356L200 410L250 356", collar, **O4))
    return "".join(out)


def hat(kind, c, c2=None):
    c2 = c2 or dark(c, 0.2)
    if kind == "campaign":
        return (ellipse(HX, HY - 78, 170, 30, c, **O) + path("M110 -88Q120 -170 200 -178Q280 -170 290 -88Z".replace("-", "-"), "none") +
                path("M116 %dQ126 %d 200 %dQ274 %d 284 %dZ" % (HY - 86, HY - 190, HY - 196, HY - 190, HY - 86), c, **O) +
                path("M200 %dV%d" % (HY - 190, HY - 120), stroke=c2, stroke_width=8) + rect(116, HY - 104, 168, 18, "#8a5a33"))
    if kind == "bun":
        return (circle(HX, HY - 118, 44, c, **O) + path("M90 %dQ110 %d 200 %dQ290 %d 310 %dQ300 %d 200 %dQ100 %d 90 %dZ" % (
            HY - 20, HY - 120, HY - 118, HY - 120, HY - 20, HY - 80, HY - 84, HY - 80, HY - 20), c, **O) + circle(HX - 14, HY - 130, 12, light(c, 0.4)))
    if kind == "sunhat":
        return (ellipse(HX, HY - 70, 190, 44, c, **O) + path("M120 %dQ130 %d 200 %dQ270 %d 280 %dZ" % (HY - 76, HY - 170, HY - 176, HY - 170, HY - 76), c, **O) +
                rect(122, HY - 104, 156, 20, "#ff5a5f") + circle(270, HY - 100, 18, "#ffd23f", **O4) + circle(270, HY - 100, 7, "#ff8a3d"))
    if kind == "captain":
        return (path("M96 %dQ100 %d 200 %dQ300 %d 304 %dZ" % (HY - 70, HY - 170, HY - 176, HY - 170, HY - 70), "#fff7e6", **O) +
                rect(96, HY - 92, 208, 26, "#2450b0", **O4) + path("M110 %dQ200 %d 300 %d" % (HY - 66, HY - 30, HY - 66), "#2b1b3d", **O4) +
                circle(HX, HY - 112, 14, "#ffd23f", **O4))
    if kind == "cowboy":
        return (path("M20 %dQ60 %d 200 %dQ340 %d 380 %dQ350 %d 200 %dQ50 %d 20 %dZ" % (HY - 90, HY - 50, HY - 70, HY - 50, HY - 90, HY - 30, HY - 40, HY - 30, HY - 90),
                     c, **O) +
                path("M120 %dQ120 %d 160 %dQ200 %d 240 %dQ280 %d 280 %dZ" % (HY - 76, HY - 190, HY - 196, HY - 170, HY - 196, HY - 190, HY - 76), c, **O) +
                rect(120, HY - 100, 160, 18, c2))
    if kind == "hood":
        return path("M70 %dQ60 %d 200 %dQ340 %d 330 %dQ320 %d 200 %dQ80 %d 70 %dZ" % (HY + 80, HY - 160, HY - 150, HY - 160, HY + 80, HY - 96, HY - 104, HY - 96, HY + 80),
                    "#fff7e6", **O) + path("M92 %dQ90 %d 200 %dQ310 %d 308 %dQ300 %d 200 %dQ100 %d 92 %dZ" % (
                        HY + 40, HY - 120, HY - 124, HY - 120, HY + 40, HY - 70, HY - 80, HY - 70, HY + 40), c, **O)
    if kind == "bald":
        return (path("M86 %dQ84 %d 112 %dQ120 %d 100 %d" % (HY + 10, HY - 40, HY - 64, HY - 20, HY + 10), "#fff7e6", **O) +
                path("M314 %dQ316 %d 288 %dQ280 %d 300 %d" % (HY + 10, HY - 40, HY - 64, HY - 20, HY + 10), "#fff7e6", **O) +
                path("M150 %dq30 -14 60 -6" % (HY - 84), stroke="#ffffff", stroke_width=8, stroke_linecap="round", opacity=".7"))
    if kind == "conical":
        return path("M10 %dL200 %dL390 %dQ200 %d 10 %dZ" % (HY - 50, HY - 200, HY - 50, HY - 20, HY - 50), c, **O) + path(
            "M200 %dL390 %dQ300 %d 250 %dZ" % (HY - 200, HY - 50, HY - 30, HY - 30), c2) + path(
            "M60 %dQ200 %d 340 %d" % (HY - 64, HY - 36, HY - 64), stroke=c2, stroke_width=5)
    if kind == "boater":
        return (ellipse(HX, HY - 84, 150, 26, c, **O) + path("M126 %dV%dQ200 %d 274 %dV%dZ" % (HY - 90, HY - 160, HY - 176, HY - 160, HY - 90), c, **O) +
                rect(126, HY - 124, 148, 24, "#ff5a5f") + path("M130 %dH270" % (HY - 112), stroke="#fff7e6", stroke_width=6))
    if kind == "bucket":
        out = path("M60 %dQ70 %d 200 %dQ330 %d 340 %dQ300 %d 200 %dQ100 %d 60 %dZ" % (HY - 50, HY - 80, HY - 84, HY - 80, HY - 50, HY - 36, HY - 46, HY - 36, HY - 50),
                   c, **O) + path("M110 %dQ110 %d 200 %dQ290 %d 290 %dZ" % (HY - 74, HY - 176, HY - 180, HY - 176, HY - 74), c, **O)
        return out + path("M250 %dl20 30 -14 6" % (HY - 130), stroke="#ff5a5f", stroke_width=6, stroke_linecap="round") + circle(250, HY - 134, 8, "#ffd23f", **O4)
    if kind == "hardhat":
        return (path("M70 %dQ60 %d 200 %dQ340 %d 330 %dZ" % (HY - 60, HY - 200, HY - 196, HY - 200, HY - 60), c, **O) +
                rect(50, HY - 74, 300, 26, c, rx=13, **O) + path("M200 %dV%d" % (HY - 196, HY - 76), stroke=c2, stroke_width=14) +
                path("M110 %dQ130 %d 170 %d" % (HY - 110, HY - 160, HY - 176), stroke=light(c, 0.5), stroke_width=10, stroke_linecap="round"))
    if kind == "silverhood":
        return (path("M60 %dQ50 %d 200 %dQ350 %d 340 %dL330 %dQ320 %d 200 %dQ80 %d 70 %dZ" % (
            HY + 90, HY - 200, HY - 210, HY - 200, HY + 90, HY + 90, HY - 100, HY - 110, HY - 100, HY + 90), c, **O) +
                path("M96 %dQ100 %d 200 %dQ300 %d 304 %dZ" % (HY - 96, HY - 190, HY - 196, HY - 190, HY - 96), "#3d8bfd", **O4) +
                path("M130 %dQ160 %d 200 %d" % (HY - 130, HY - 170, HY - 178), stroke="#9fd3ff", stroke_width=10, stroke_linecap="round"))
    if kind == "pith":
        return (ellipse(HX, HY - 66, 170, 36, c, **O) + path("M104 %dQ104 %d 200 %dQ296 %d 296 %dZ" % (HY - 70, HY - 200, HY - 204, HY - 200, HY - 70), c, **O) +
                rect(104, HY - 96, 192, 18, c2) + circle(HX, HY - 200, 12, c, **O4))
    if kind == "conductor":
        return (path("M92 %dL80 %dH320L308 %dZ" % (HY - 70, HY - 160, HY - 70), c, **O) + rect(80, HY - 170, 240, 22, c2, **O4) +
                path("M110 %dQ200 %d 300 %d" % (HY - 66, HY - 20, HY - 66), "#2b1b3d", **O4) + rect(176, HY - 136, 48, 30, "#ffd23f", rx=6, **O4))
    if kind == "headset":
        return (path("M92 %dQ90 %d 200 %dQ310 %d 308 %dQ290 %d 200 %dQ110 %d 92 %dZ" % (HY - 10, HY - 140, HY - 128, HY - 140, HY - 10, HY - 80, HY - 94, HY - 80, HY - 10),
                     "#5e3420", **O) +
                path("M80 %dQ80 %d 200 %dQ320 %d 320 %d" % (HY + 10, HY - 150, HY - 150, HY - 150, HY + 10), stroke=INK, stroke_width=14, stroke_linecap="round") +
                rect(64, HY - 20, 36, 60, "#474260", rx=14, **O4) + rect(300, HY - 20, 36, 60, "#474260", rx=14, **O4) +
                path("M82 %dQ90 %d 160 %d" % (HY + 36, HY + 90, HY + 84), stroke=INK, stroke_width=7, stroke_linecap="round") + circle(164, HY + 84, 10, "#ff5a5f", **O4))
    if kind == "bubble":
        return ""
    if kind == "wild":
        out = []
        for x, y, r_ in ((80, HY - 40, 50), (110, HY - 100, 56), (170, HY - 130, 56), (240, HY - 130, 56), (296, HY - 100, 56), (324, HY - 40, 50)):
            out.append(circle(x, y, r_, c, **O))
        out.append(path("M90 %dQ200 %d 310 %d" % (HY - 40, HY - 110, HY - 40), c))
        out.append(g([path("M0 0C8-26 40-30 62-8C46 16 14 20 0 0Z", "#4fc24a", **ink(5))], transform="translate(250 %d) rotate(-40)" % (HY - 170)))
        return "".join(out)
    return ""


def accessory(kind):
    if kind == "whistle":
        return path("M160 360Q200 440 240 360", stroke="#ff5a5f", stroke_width=6) + rect(186, 420, 28, 20, "#c9c2d6", rx=6, **O4)
    if kind == "glasses":
        return (circle(HX - 40, HY - 5, 28, "none", **ink(6)) + circle(HX + 40, HY - 5, 28, "none", **ink(6)) +
                path("M%d %dH%d" % (HX - 12, HY - 8, HX + 12), stroke=INK, stroke_width=6))
    if kind == "beard":
        return path("M%d %dQ%d %d %d %dQ%d %d %d %dQ%d %d %d %dZ" % (
            HX - 100, HY + 10, HX - 90, HY + 160, HX, HY + 170, HX + 90, HY + 160, HX + 100, HY + 10, HX, HY + 110, HX - 100, HY + 10), "#fff7e6", **O)
    if kind == "moustache":
        return path("M%d %dQ%d %d %d %dQ%d %d %d %dQ%d %d %d %dZ" % (
            HX - 60, HY + 44, HX - 40, HY + 14, HX, HY + 30, HX + 40, HY + 14, HX + 60, HY + 44, HX + 30, HY + 34, HX - 60, HY + 44), "#5e3420", **O4)
    if kind == "whitemoustache":
        return path("M%d %dQ%d %d %d %dQ%d %d %d %dQ%d %d %d %dZ" % (
            HX - 64, HY + 48, HX - 40, HY + 14, HX, HY + 30, HX + 40, HY + 14, HX + 64, HY + 48, HX + 30, HY + 36, HX - 64, HY + 48), "#fff7e6", **O4)
    if kind == "longbeard":
        return path("M%d %dQ%d %d %d %dQ%d %d %d %dZ" % (HX - 30, HY + 80, HX - 20, HY + 180, HX, HY + 220, HX + 20, HY + 180, HX + 30, HY + 80), "#fff7e6", **O4)
    if kind == "star":
        return path("M120 420l10 22 24 2 -18 16 6 24 -22 -12 -22 12 6 -24 -18 -16 24 -2z", "#ffd23f", **O4)
    if kind == "monocle":
        return circle(HX + 40, HY - 5, 30, "#bfe3ff", opacity=".6", **ink(6)) + path("M%d %dQ%d %d %d %d" % (HX + 70, HY, HX + 110, HY + 100, HX + 90, HY + 160),
                                                                                 stroke="#ffd23f", stroke_width=4)
    if kind == "bowtie":
        return path("M200 380L160 360V410ZM200 380L240 360V410Z", "#ff5a5f", **O4) + circle(200, 384, 10, "#c22f4b", **O4)
    if kind == "vest":
        return path("M110 420L150 500H250L290 420", "none", stroke="#ffb02e", stroke_width=26) + path("M120 440L160 500M280 440L240 500", stroke="#fff7e6",
                                                                                                    stroke_width=8)
    if kind == "punch":
        return rect(270, 410, 40, 50, "#ffd23f", rx=6, **O4) + path("M180 380l20 20 20 -20", stroke="#ffd23f", stroke_width=6)
    if kind == "bubble":
        return (circle(HX, HY, 160, "#bfe3ff", opacity=".28") + circle(HX, HY, 160, "none", **ink(6)) +
                path("M90 %dQ100 %d 160 %d" % (HY - 60, HY - 130, HY - 146), stroke="#ffffff", stroke_width=14, stroke_linecap="round", opacity=".8") +
                rect(80, HY + 150, 240, 40, "#e7e9ef", rx=16, **O))
    if kind == "labcoat":
        return path("M200 360L160 500M200 360L240 500", stroke=INK, stroke_width=5) + rect(250, 430, 40, 26, "#3d8bfd", rx=4, **O4)
    if kind == "lei":
        return "".join(circle(120 + i * 26, 380 + abs(3 - i) * -6 + 18, 14, c, **O4) for i, c in enumerate(
            ("#ff5a7a", "#ffd23f", "#ff8a3d", "#ff5a7a", "#ffd23f", "#ff8a3d", "#ff5a7a")))
    return ""


def hair_back(kind, c):
    if kind == "bun":
        return path("M82 %dQ80 %d 120 %dL130 %dZ" % (HY + 40, HY - 10, HY - 40, HY + 40), c, **O) + path(
            "M318 %dQ320 %d 280 %dL270 %dZ" % (HY + 40, HY - 10, HY - 40, HY + 40), c, **O)
    if kind == "braids":
        return (path("M92 %dQ60 %d 70 %d" % (HY, HY + 110, HY + 190), stroke=INK, stroke_width=38, stroke_linecap="round") +
                path("M92 %dQ60 %d 70 %d" % (HY, HY + 110, HY + 190), stroke=c, stroke_width=26, stroke_linecap="round") +
                path("M308 %dQ340 %d 330 %d" % (HY, HY + 110, HY + 190), stroke=INK, stroke_width=38, stroke_linecap="round") +
                path("M308 %dQ340 %d 330 %d" % (HY, HY + 110, HY + 190), stroke=c, stroke_width=26, stroke_linecap="round"))
    return ""


def fringe(c):
    return path("M92 %dQ100 %d 200 %dQ300 %d 308 %dQ270 %d 220 %dQ180 %d 140 %dQ110 %d 92 %dZ" % (
        HY - 10, HY - 120, HY - 116, HY - 120, HY - 10, HY - 70, HY - 74, HY - 60, HY - 70, HY - 50, HY - 10), c, **O)


TELLERS = [
    # skin, outfit, collar, hat, hat colour, hair colour, hair back, fringe, accessories
    dict(name="Sergeant", skin="#f2c294", coat="#7dae4a", collar="#5b8a35", hat="campaign", hc="#a8875c", acc=("moustache", "whistle")),
    dict(name="Grandma", skin="#ffd9b8", coat="#ff8fb0", collar="#fff7e6", hat="bun", hc="#d6d2dc", back="bun", acc=("glasses",)),
    dict(name="Farmer", skin="#e8a878", coat="#3d8bfd", collar="#ffd23f", hat="sunhat", hc="#f0d080", back="braids", backc="#ff8a3d", acc=()),
    dict(name="Captain", skin="#ffd0b0", coat="#2450b0", collar="#fff7e6", hat="captain", hc="#fff7e6", acc=("beard",)),
    dict(name="Sheriff", skin="#c98a5a", coat="#d97814", collar="#fff7e6", hat="cowboy", hc="#8a5a33", acc=("moustache", "star")),
    dict(name="Guide", skin="#ffd0b0", coat="#ff5a5f", collar="#fff7e6", hat="hood", hc="#ff5a5f", acc=()),
    dict(name="Clockmaker", skin="#f5c8a0", coat="#8a5a33", collar="#fff7e6", hat="bald", hc="#fff7e6", acc=("whitemoustache", "monocle", "bowtie")),
    dict(name="Elder", skin="#f0c890", coat="#3f9e4d", collar="#fff7e6", hat="conical", hc="#e8c878", acc=("longbeard",)),
    dict(name="Vendor", skin="#ffd9b8", coat="#fff7e6", collar="#ff5a5f", hat="boater", hc="#f0d080", fringe="#5e3420", acc=("moustache", "bowtie")),
    dict(name="Fisher", skin="#b97a50", coat="#6f8f3a", collar="#ffd23f", hat="bucket", hc="#8fae62", acc=()),
    dict(name="Foreman", skin="#8a5a3a", coat="#474260", collar="#fff7e6", hat="hardhat", hc="#ffd23f", acc=("vest",)),
    dict(name="Volcanologist", skin="#ffd0b0", coat="#c9c2d6", collar="#ff8a3d", hat="silverhood", hc="#d9d2e4", acc=("lei",)),
    dict(name="Explorer", skin="#f2c294", coat="#c9a77a", collar="#fff7e6", hat="pith", hc="#e8d8b0", acc=("glasses",)),
    dict(name="Conductor", skin="#e8b088", coat="#2450b0", collar="#ffd23f", hat="conductor", hc="#2450b0", acc=("whitemoustache",)),
    dict(name="Controller", skin="#a86a46", coat="#3d8bfd", collar="#fff7e6", hat="headset", hc="#474260", acc=()),
    dict(name="Astronaut", skin="#ffd9b8", coat="#e7e9ef", collar="#3d8bfd", hat="bubble", fringe="#ffb02e", acc=("bubble",)),
    dict(name="Botanist", skin="#7a4b30", coat="#fff7e6", collar="#3ddc5f", hat="wild", hc="#2b1b3d", acc=("labcoat", "glasses")),
]


def hand(x, y, skin):
    return circle(x, y, 24, skin, **O) + path("M%d %dq10 -6 18 2" % (x - 8, y - 8), stroke=dark(skin, 0.25), stroke_width=4, stroke_linecap="round")


def prop(kind, skin):
    """What the storyteller holds up: one thing that says where they live."""
    x, y = 312, 440
    out = []
    if kind == "megaphone":
        out += [path("M%d %dL%d %dL%d %dL%d %dZ" % (x - 10, y - 40, x + 60, y - 90, x + 80, y - 40, x + 10, y - 20), "#ffb02e", **O4),
                ellipse(x + 70, y - 65, 14, 28, "#d97814", transform="rotate(-35 %d %d)" % (x + 70, y - 65), **O4)]
    elif kind == "pie":
        out += [ellipse(x + 10, y - 40, 60, 22, "#e8a867", **O4), ellipse(x + 10, y - 46, 50, 14, "#c8553d"),
                path("M%d %dq10 -14 20 0q10 -14 20 0" % (x - 10, y - 60), stroke="#ffffff", stroke_width=4, opacity=".6")]
    elif kind == "carrots":
        out += [path("M%d %dh90l-12 50h-66z" % (x - 35, y - 60), "#c98a4a", **O4)]
        for k in range(3):
            out.append(path("M%d %dl8 -40 8 40z" % (x - 20 + k * 22, y - 56), "#ff8a3d", **ink(3)))
            out.append(path("M%d %dl-6 -16M%d %dl6 -16" % (x - 12 + k * 22, y - 96, x - 12 + k * 22, y - 96), stroke="#3f9e4d", stroke_width=5))
    elif kind == "spyglass":
        out += [path("M%d %dL%d %d" % (x - 20, y - 10, x + 60, y - 110), stroke=INK, stroke_width=30, stroke_linecap="round"),
                path("M%d %dL%d %d" % (x - 20, y - 10, x + 60, y - 110), stroke="#ffd23f", stroke_width=20, stroke_linecap="round"),
                path("M%d %dL%d %d" % (x + 20, y - 60, x + 60, y - 110), stroke="#8a5a33", stroke_width=24, stroke_linecap="round")]
    elif kind == "lasso":
        out += [ellipse(x + 20, y - 60, 50, 30, "none", stroke="#c98a4a", stroke_width=8), path("M%d %dq-10 30 -30 50" % (x - 20, y - 50), stroke="#c98a4a",
                                                                                              stroke_width=8)]
    elif kind == "iceaxe":
        out += [path("M%d %dL%d %d" % (x, y, x + 30, y - 130), stroke="#8a5a33", stroke_width=12, stroke_linecap="round"),
                path("M%d %dq30 -10 60 14l-60 -4z" % (x + 4, y - 130), "#c9c2d6", **O4)]
    elif kind == "watch":
        out += [path("M%d %dq-10 -40 -4 -70" % (x, y), stroke="#ffd23f", stroke_width=4), circle(x - 4, y - 90, 34, "#ffd23f", **O4),
                circle(x - 4, y - 90, 24, "#fff7e6"), path("M%d %dv-14M%d %dl10 6" % (x - 4, y - 90, x - 4, y - 90), stroke=INK, stroke_width=4, stroke_linecap="round")]
    elif kind == "scroll":
        out += [rect(x - 30, y - 110, 60, 90, "#fff1d6", **O4), rect(x - 40, y - 120, 80, 16, "#c98a4a", rx=8, **O4), rect(x - 40, y - 30, 80, 16, "#c98a4a", rx=8, **O4),
                path("M%d %dh36M%d %dh30M%d %dh36" % (x - 18, y - 88, x - 18, y - 70, x - 18, y - 52), stroke="#8a5a33", stroke_width=4)]
    elif kind == "icecream":
        out += [path("M%d %dl24 70 24 -70z" % (x - 24, y - 70), "#e8a867", **O4), circle(x, y - 90, 30, "#ffb0d0", **O4), circle(x - 6, y - 124, 22, "#fff7e6", **O4),
                circle(x + 4, y - 148, 8, "#ff5a5f", **ink(3))]
    elif kind == "rod":
        out += [path("M%d %dL%d %d" % (x, y, x + 40, y - 160), stroke="#8a5a33", stroke_width=8, stroke_linecap="round"),
                path("M%d %dq30 40 10 110" % (x + 40, y - 160), stroke="#c9c2d6", stroke_width=3),
                path("M%d %dq20 -16 40 0q-20 16 -40 0zm40 0l14 -10v20z" % (x + 30, y - 40), "#7fd3ff", **ink(3))]
    elif kind == "wrench":
        out += [path("M%d %dL%d %d" % (x, y - 10, x + 40, y - 110), stroke=INK, stroke_width=22, stroke_linecap="round"),
                path("M%d %dL%d %d" % (x, y - 10, x + 40, y - 110), stroke="#c9c2d6", stroke_width=12, stroke_linecap="round"),
                circle(x + 44, y - 120, 20, "#c9c2d6", **O4), rect(x + 38, y - 146, 12, 22, "#fff7e6")]
    elif kind == "thermometer":
        out += [rect(x - 10, y - 150, 20, 120, "#fff7e6", rx=10, **O4), rect(x - 4, y - 100, 8, 70, "#ff5a5f", rx=4), circle(x, y - 30, 16, "#ff5a5f", **O4)]
    elif kind == "map":
        out += [path("M%d %dl30 10 30 -10 30 10v80l-30 -10 -30 10 -30 -10z" % (x - 45, y - 120), "#fff1d6", **O4),
                path("M%d %dq20 20 40 0t30 20" % (x - 35, y - 80), stroke="#ff5a5f", stroke_width=4, stroke_dasharray="8 6"),
                path("M%d %dl10 10m0 -10l-10 10" % (x + 24, y - 70), stroke="#ff5a5f", stroke_width=4)]
    elif kind == "lantern":
        out += [path("M%d %dv-30" % (x, y - 20), stroke=INK, stroke_width=4), rect(x - 24, y - 110, 48, 60, "#ffd76a", rx=10, **O4),
                rect(x - 30, y - 118, 60, 12, "#474260", rx=4), rect(x - 30, y - 54, 60, 10, "#474260", rx=4)]
    elif kind == "clipboard":
        out += [rect(x - 40, y - 130, 80, 110, "#c98a4a", rx=8, **O4), rect(x - 30, y - 118, 60, 90, "#fff7e6"), rect(x - 14, y - 138, 28, 16, "#c9c2d6", rx=4, **O4),
                path("M%d %dh40M%d %dh30M%d %dl6 6 12 -12" % (x - 20, y - 96, x - 20, y - 78, x - 20, y - 56), stroke="#3d8bfd", stroke_width=5, stroke_linecap="round")]
    elif kind == "flag":
        out += [path("M%d %dV%d" % (x, y, y - 170), stroke="#c9c2d6", stroke_width=8), path("M%d %dh70v44h-70z" % (x + 4, y - 170), "#3ddc5f", **O4),
                path("M%d %dl10 12 22 -20" % (x + 22, y - 150), stroke="#fff7e6", stroke_width=6, stroke_linecap="round", stroke_linejoin="round")]
    elif kind == "sprout":
        out += [path("M%d %dh70l-10 50h-50z" % (x - 35, y - 70), "#e07a45", **O4), path("M%d %dv-40" % (x, y - 70), stroke="#3f9e4d", stroke_width=6),
                g([path("M0 0C8-26 40-30 62-8C46 16 14 20 0 0Z", "#4fc24a", **ink(5))], transform="translate(%d %d) rotate(-60) scale(0.6)" % (x, y - 106)),
                g([path("M0 0C8-26 40-30 62-8C46 16 14 20 0 0Z", "#4fc24a", **ink(5))], transform="translate(%d %d) rotate(-150) scale(0.6)" % (x, y - 100))]
    return "".join(out) + hand(x, y - 10, skin)


PROPS = ["megaphone", "pie", "carrots", "spyglass", "lasso", "iceaxe", "watch", "scroll", "icecream", "rod", "wrench", "thermometer", "map",
         "lantern", "clipboard", "flag", "sprout"]


def teller(t):
    out = [hair_back(t.get("back"), t.get("backc", t.get("hc", "#5e3420"))), body(t["coat"], t.get("collar"))]
    acc = t.get("acc", ())
    out.append(head(t["skin"], ears=t["hat"] not in ("hood", "silverhood")))
    if t.get("fringe"):
        out.append(fringe(t["fringe"]))
    for a in acc:
        if a in ("beard", "longbeard"):
            out.append(accessory(a))
    out.append(faces(t["skin"]))
    for a in acc:
        if a in ("moustache", "whitemoustache", "glasses", "monocle"):
            out.append(accessory(a))
    out.append(hat(t["hat"], t.get("hc", "#ffffff")))
    for a in acc:
        if a in ("whistle", "star", "bowtie", "vest", "punch", "bubble", "labcoat", "lei"):
            out.append(accessory(a))
    out.append(g(prop(PROPS[TELLERS.index(t)], t["skin"] if t["hat"] != "bubble" else "#e7e9ef"), data_group="hands"))
    return svg(W, H, out)


def write_all(write):
    for i, t in enumerate(TELLERS):
        write("themes/people/%d.svg" % i, teller(t))
    rows = [{"id": i} for i in range(17)]
    crop = [15, 0, 370, 370]
    return [{"each": rows, "pictures": {
        "MapCharacter/{id}": {"size": [W, H], "file": "people/{id}.svg", "show": ["talk", "hands"]},
        "laugh/{id}": {"size": [160, 160], "layers": [{"file": "people/{id}.svg", "show": ["laugh"], "crop": crop}]},
        "cry/{id}": {"size": [160, 160], "layers": [{"file": "people/{id}.svg", "show": ["cry"], "crop": crop}]},
    }}]
