"""The two houses of each place that frame the main menu's street. Drawn by day; the street shows them at night,
so every window has a lit twin."""
import random
from kit import *

W, H = 460, 900


def windows(L, x, y, cols, rows, w, h, gx, gy, col="#9fd3ff", rx=4, lit=LIT):
    """A grid of windows, each with a pale sill and a glint at its upper left."""
    out = []
    for c in range(cols):
        for r_ in range(rows):
            wx, wy = x + c * gx, y + r_ * gy
            out.append(L.window(wx, wy, w, h, col, rx=rx, lit=lit))
            if rx < w / 3:
                out.append(rect(wx - 5, wy + h - 2, w + 10, 8, "#fff7e6", rx=3))
            out.append(rect(wx + 5, wy + 5, max(4, w * 0.2), max(4, h * 0.3), "#ffffff", rx=2, opacity=".35"))
    return "".join(out)


def creeper(x0, y0, x1, y1, seed):
    """A mutant vine climbing the wall, with a few thorns: the plants got here first."""
    r = random.Random(seed)
    mx = (x0 + x1) / 2 + r.uniform(-60, 60)
    out = [path("M%s %sQ%s %s %s %s" % (f(x0), f(y0), f(mx), f((y0 + y1) / 2), f(x1), f(y1)), stroke="#2f9440", stroke_width=14, stroke_linecap="round")]
    for t in (0.25, 0.5, 0.75):
        x = (1 - t) ** 2 * x0 + 2 * (1 - t) * t * mx + t * t * x1
        y = (1 - t) ** 2 * y0 + 2 * (1 - t) * t * (y0 + y1) / 2 + t * t * y1
        out.append(ellipse(x + 16, y, 20, 11, "#4fc24a", transform="rotate(-25 %s %s)" % (f(x + 16), f(y))))
        out.append(poly([(x - 6, y + 8), (x - 22, y + 14), (x - 6, y + 18)], "#1f7a3a"))
    return "".join(out)


def door(x, y, w, h, col="#7a4b2a", round_=False):
    return rect(x, y, w, h, col, rx=w / 2 if round_ else 6) + circle(x + w * 0.78, y + h * 0.55, 5, "#ffd23f")


def house(kind, pal, L, seed):
    b, roofc, trim = pal
    out = []
    base = H
    if kind == "suburb":
        out += [box(40, 420, 380, 480, b), gable(40, 420, 380, 200, roofc, 24), rect(300, 240, 44, 110, dark(roofc, 0.1)),
                windows(L, 80, 480, 3, 2, 70, 80, 110, 130), door(185, 770, 90, 130), rect(150, 740, 160, 20, trim)]
    elif kind == "dormer":
        out += [box(50, 380, 360, 520, b), gable(50, 380, 360, 240, roofc, 20), box(170, 250, 120, 110, light(b, 0.1)),
                poly([(160, 250), (230, 190), (300, 250)], roofc), L.window(195, 275, 70, 60, "#9fd3ff"),
                windows(L, 90, 440, 3, 2, 60, 80, 105, 140), door(190, 760, 80, 140), rect(30, 860, 400, 40, trim)]
    elif kind == "gambrel":
        out += [box(40, 420, 380, 480, b), poly([(20, 420), (70, 260), (230, 200), (390, 260), (440, 420)], roofc),
                poly([(230, 200), (390, 260), (440, 420), (260, 420)], dark(roofc, 0.2)),
                rect(140, 640, 180, 260, trim), rect(150, 650, 160, 250, dark(b, 0.15)),
                path("M150 650L310 900M310 650L150 900", stroke=trim, stroke_width=12), L.window(190, 300, 80, 70, trim),
                rect(190, 460, 80, 80, trim, rx=4), rect(198, 468, 64, 64, "#7a4b2a")]
    elif kind == "farmhouse":
        out += [rect(300, 300, 120, 600, "#d9d2e4", rx=50), rect(390, 300, 30, 600, "#b5aec4"), path("M300 340A60 60 0 0 1 420 340Z", "#8d95a8"),
                box(30, 500, 300, 400, b), gable(30, 500, 300, 170, roofc, 20), windows(L, 60, 560, 2, 2, 70, 80, 150, 140),
                door(140, 780, 70, 120), rect(20, 740, 320, 16, trim)]
    elif kind == "warehouse":
        out += [box(30, 360, 400, 540, b), gable(30, 360, 400, 150, roofc, 16), rect(130, 620, 200, 280, dark(b, 0.35), rx=10),
                path("M130 650H330M130 700H330M130 750H330M130 800H330M130 850H330", stroke=dark(b, 0.45), stroke_width=6),
                windows(L, 70, 420, 4, 1, 60, 70, 90, 0), L.window(200, 270, 60, 60, "#9fd3ff", rx=30)]
    elif kind == "shop":
        out += [box(40, 360, 380, 540, b), rect(30, 340, 400, 30, dark(b, 0.3)), windows(L, 80, 400, 3, 2, 70, 80, 110, 120),
                rect(60, 680, 240, 150, "#9fd3ff", rx=6), rect(60, 680, 240, 150, LIT, rx=6, data_group="night dusk", data_lit="1"),
                door(320, 690, 80, 210)]
        for i in range(8):
            out.append(path("M%d 640h50l-6 50h-50z" % (30 + i * 50), trim if i % 2 else "#fff7e6"))
        out.append(rect(100, 560, 200, 60, "#fff7e6", rx=10))
        out.append(rect(116, 578, 168, 24, trim, rx=6))
    elif kind == "adobe":
        out += [box(30, 560, 400, 340, b, rx=28), box(110, 380, 260, 200, light(b, 0.08), rx=26),
                windows(L, 70, 620, 3, 1, 60, 70, 120, 0, col="#7a4b2a", rx=30, lit=LIT_WARM),
                windows(L, 150, 430, 2, 1, 60, 70, 120, 0, col="#7a4b2a", rx=30, lit=LIT_WARM), door(190, 760, 80, 140, "#8a5a33", True)]
        for x in (60, 130, 200, 270, 340):
            out.append(rect(x, 580, 30, 12, "#a86a36"))
        for x in (140, 210, 280):
            out.append(rect(x, 396, 30, 12, "#a86a36"))
    elif kind == "saloon":
        out += [box(40, 300, 380, 600, b), rect(40, 300, 380, 90, light(b, 0.1)), rect(40, 280, 380, 30, dark(b, 0.3)),
                rect(80, 320, 300, 50, "#fff7e6", rx=8), rect(100, 334, 260, 20, trim, rx=6), windows(L, 70, 440, 3, 1, 70, 90, 110, 0),
                rect(30, 600, 400, 20, dark(b, 0.3)), rect(170, 700, 120, 200, "#7a4b2a"), path("M170 740h120M230 700v120", stroke=b, stroke_width=8)]
        for x in (40, 410):
            out.append(rect(x, 600, 14, 300, dark(b, 0.3)))
    elif kind == "chalet":
        out += [box(60, 500, 340, 400, b), poly([(10, 520), (230, 240), (450, 520)], roofc),
                poly([(0, 524), (230, 226), (460, 524), (430, 540), (230, 290), (30, 540)], "#ffffff"),
                windows(L, 100, 580, 2, 1, 80, 80, 180, 0, lit=LIT_WARM), L.window(195, 380, 70, 70, "#9fd3ff", lit=LIT_WARM),
                door(190, 760, 80, 140, "#5e3420"), rect(40, 690, 380, 20, dark(b, 0.25))]
        for y in range(520, 900, 30):
            out.append(rect(62, y, 270, 3, dark(b, 0.15)))
    elif kind == "lodge":
        out += [rect(320, 240, 60, 300, "#8d8a9a"), rect(312, 230, 76, 24, "#ffffff", rx=10), box(40, 460, 380, 440, b),
                gable(40, 460, 380, 170, roofc, 24), path("M16 462Q230 270 444 462", stroke="#ffffff", stroke_width=26, stroke_linecap="round"),
                windows(L, 80, 520, 3, 2, 64, 70, 110, 130, lit=LIT_WARM), door(195, 780, 70, 120, "#5e3420")]
    elif kind == "brickshop":
        out += [box(40, 330, 380, 570, b), rect(30, 310, 400, 36, dark(b, 0.35)), windows(L, 80, 380, 3, 3, 64, 76, 110, 110)]
        for y in range(350, 900, 28):
            out.append(rect(44, y, 300, 3, dark(b, 0.12)))
        out += [rect(50, 720, 360, 180, "#fff7e6"), rect(70, 740, 200, 110, "#9fd3ff"), rect(70, 740, 200, 110, LIT, data_group="dusk night", data_lit="1"),
                door(300, 740, 80, 160, "#2f6f73"), path("M40 690h380l-20 40H60z", trim)]
    elif kind == "tenement":
        out += [box(60, 160, 340, 740, b), rect(50, 140, 360, 30, dark(b, 0.35)), windows(L, 100, 200, 3, 6, 60, 70, 100, 110)]
        for y in (330, 550):
            out.append(rect(80, y, 300, 10, "#474260"))
            out.append(path("M80 %dv-50M380 %dv-50M80 %dh300" % (y, y, y - 50), stroke="#474260", stroke_width=5))
        out.append(door(190, 790, 80, 110, "#2f6f73"))
    elif kind == "stilt":
        for x in (70, 170, 280, 370):
            out.append(rect(x, 700, 18, 200, "#8a5a33"))
        out += [rect(30, 690, 400, 24, "#a86a36"), box(60, 480, 340, 210, b),
                path("M-10 500Q100 470 150 330H310Q360 470 470 500Q360 450 230 450Q100 450 -10 500Z", roofc),
                poly([(150, 330), (230, 270), (310, 330)], dark(roofc, 0.1)), windows(L, 90, 530, 2, 1, 80, 70, 200, 0, col="#7a4b2a", lit=LIT_WARM),
                door(195, 540, 70, 150, "#7a4b2a"), path("M200 714L170 900M260 714L230 900", stroke="#8a5a33", stroke_width=8)]
    elif kind == "roundhut":
        # a round reed hut on stilts over the marsh, nets drying on a pole
        for x in (110, 190, 270, 350):
            out.append(rect(x, 640, 16, 260, "#6b4a2e"))
        out += [rect(70, 630, 320, 22, "#8a6a45"), path("M90 630V470Q230 430 370 470V630Z", b),
                path("M300 455Q370 470 370 470V630H310Z", dark(b, 0.15)),
                path("M40 490Q230 180 420 490Q330 450 230 450Q130 450 40 490Z", roofc),
                path("M230 335Q330 390 420 490Q330 456 250 450Z", dark(roofc, 0.15))]
        for i in range(9):
            out.append(path("M%d %dl-10 30" % (60 + i * 42, 470 - abs(4 - i) * -2), stroke=dark(roofc, 0.25), stroke_width=5))
        out += [L.window(130, 500, 60, 56, "#4c4a3a", rx=28, lit=LIT_WARM), door(250, 500, 70, 130, "#5b4636"),
                path("M400 900V560M400 570L440 600", stroke="#6b4a2e", stroke_width=10),
                path("M404 580Q440 640 430 720L404 700Z", "none", stroke="#d9d2b0", stroke_width=3),
                path("M404 600l30 20M404 630l28 20M404 660l24 16", stroke="#d9d2b0", stroke_width=3),
                path("M170 652L140 900M230 652L200 900", stroke="#8a6a45", stroke_width=8)]
        for y in (700, 760, 820):
            out.append(rect(140 - (y - 652) * 0.12, y, 60, 6, "#8a6a45"))
    elif kind == "pagoda":
        out += [box(90, 660, 280, 240, b), box(120, 470, 220, 150, b), box(150, 320, 160, 110, b)]
        for y, w in ((660, 380), (470, 320), (320, 250)):
            x = 230 - w / 2
            out.append(path("M%d %dQ%d %d %d %dH%dQ%d %d %d %dZ" % (x, y, x + 40, y - 10, x + 70, y - 50, x + w - 70, x + w - 40, y - 10, x + w, y), roofc))
        out += [rect(226, 220, 8, 60, "#474260"), windows(L, 130, 720, 2, 1, 70, 80, 130, 0, col="#7a4b2a", lit=LIT_WARM),
                windows(L, 165, 510, 2, 1, 50, 60, 80, 0, col="#7a4b2a", lit=LIT_WARM), door(200, 780, 60, 120, "#8c3a2e"),
                ellipse(60, 640, 20, 26, "#ff5a5f"), ellipse(60, 640, 20, 26, "#ffb02e", data_group="dusk night", data_lit="1"),
                ellipse(400, 640, 20, 26, "#ff5a5f"), ellipse(400, 640, 20, 26, "#ffb02e", data_group="dusk night", data_lit="1")]
    elif kind == "stall":
        out += [box(50, 560, 360, 340, b), rect(70, 600, 320, 120, "#fff7e6", rx=10), rect(50, 720, 360, 30, dark(b, 0.2))]
        for i in range(8):
            out.append(path("M%d 470h45v90a22 22 0 0 1 -45 0z" % (50 + i * 45), trim if i % 2 else "#fff7e6"))
        out += [path("M50 470L230 380L410 470Z", trim), rect(222, 300, 16, 90, "#474260"), circle(230, 290, 40, "#ffb0d0"),
                circle(230, 290, 40, "none", stroke="#ff5a7a", stroke_width=6), path("M230 330l-14 40h28z", "#ffd23f")]
        for i in range(8):
            out.append(L.glow(72 + i * 45, 560, 8, "#fff1a8"))
        out += [circle(130, 660, 26, "#ff5a5f"), circle(200, 660, 26, "#ffd23f"), circle(270, 660, 26, "#3ddc5f"), circle(340, 660, 26, "#3d8bfd")]
    elif kind == "bigtop":
        out += [path("M20 900V560Q230 500 440 560V900Z", "#fff7e6")]
        for i in range(6):
            out.append(path("M%d 900V%dL%d %dV900Z" % (20 + i * 70, 555 - (i < 3) * 10, 55 + i * 70, 545), trim))
        out += [path("M0 570L230 250L460 570Q230 520 0 570Z", trim), path("M230 250L460 570Q380 540 290 540Z", dark(trim, 0.2)),
                path("M230 250V180", stroke="#474260", stroke_width=8), path("M234 184l60 20 -60 20z", "#ffd23f"),
                path("M170 900V740Q230 680 290 740V900Z", "#7a2a4a"), path("M170 900V740Q230 680 290 740V900Z", LIT_WARM, data_group="night", data_lit="1")]
        for i in range(9):
            out.append(L.glow(30 + i * 50, 566 - abs(4 - i) * 4, 8, "#fff1a8"))
    elif kind == "shack":
        out += [g([box(60, 520, 320, 380, b), path("M30 540L200 400L420 520Z", roofc), windows(L, 100, 600, 2, 1, 70, 60, 140, 0, col="#4c4a3a", lit=LIT_WARM),
                   door(180, 760, 80, 140, "#5b4636")], transform="rotate(-3 230 900)"),
                rect(320, 640, 100, 60, "#fff7e6", rx=6), path("M340 670h60", stroke=trim, stroke_width=10, stroke_linecap="round"),
                path("M400 400v-60", stroke="#474260", stroke_width=5), ellipse(400, 330, 14, 18, "#a6a06a"),
                ellipse(400, 330, 14, 18, LIT_WARM, data_group="dusk night", data_lit="1")]
        for y in range(540, 900, 34):
            out.append(rect(64, y, 250, 4, dark(b, 0.15)))
    elif kind == "factory":
        out += [rect(300, 140, 70, 500, "#b5533c"), rect(300, 200, 70, 20, "#fff7e6"), rect(300, 260, 70, 20, "#fff7e6"),
                circle(340, 110, 50, "#d6d2dc", opacity=".8"), circle(390, 60, 40, "#d6d2dc", opacity=".6"),
                box(30, 440, 400, 460, b)]
        for i in range(4):
            x = 30 + i * 100
            out.append(poly([(x, 440), (x, 370), (x + 100, 440)], roofc))
            out.append(poly([(x, 370), (x + 24, 388), (x + 24, 440), (x, 440)], "#9fd3ff"))
        out += [windows(L, 60, 500, 4, 2, 60, 80, 95, 130), rect(140, 760, 180, 140, "#ffb02e")]
        for y in range(770, 900, 20):
            out.append(rect(140, y, 180, 5, "#d97814"))
    elif kind == "silo":
        out += [rect(60, 300, 160, 600, b, rx=70), rect(180, 300, 40, 600, dark(b, 0.2)), path("M60 370A80 80 0 0 1 220 370Z", roofc),
                rect(240, 420, 160, 480, light(b, 0.1), rx=70), rect(360, 420, 40, 480, dark(b, 0.15)), path("M240 490A80 80 0 0 1 400 490Z", roofc),
                path("M220 500H240M220 700H240", stroke="#474260", stroke_width=10)]
        for y in range(400, 900, 60):
            out.append(rect(70, y, 14, 30, "#474260"))
        out += [L.window(110, 600, 60, 50, "#9fd3ff"), L.window(290, 650, 60, 50, "#9fd3ff"), rect(120, 820, 50, 80, "#474260")]
    elif kind == "quonset":
        out += [path("M380 620V280", stroke="#c9c2d6", stroke_width=10), path("M386 290q50 -14 80 10q-30 24 -80 10z", "#ff5a5f"), circle(380, 276, 10, "#ffd23f"),
                path("M60 620V420M40 420h40", stroke="#474260", stroke_width=8), L.glow(60, 430, 16, "#fff1a8"),path("M20 900V620A210 210 0 0 1 440 620V900Z", b), path("M230 410A210 210 0 0 1 440 620V900H330V620Q330 480 230 410Z", dark(b, 0.15))]
        for x in (80, 150, 230, 310, 380):
            out.append(path("M%d 900V620" % x, stroke=dark(b, 0.1), stroke_width=4))
        out += [door(180, 760, 100, 140, "#3c5c24"), windows(L, 60, 700, 1, 1, 70, 60, 0, 0), windows(L, 330, 700, 1, 1, 70, 60, 0, 0),
                rect(150, 560, 160, 50, "#fff7e6", rx=8), path("M180 585h100", stroke="#ff5a5f", stroke_width=12, stroke_linecap="round")]
    elif kind == "watchtower":
        out += [path("M90 900L150 420M370 900L310 420", stroke="#8a5a33", stroke_width=22),
                path("M120 800L340 620M340 800L120 620M140 600L330 460M330 600L140 460", stroke="#7a4b2a", stroke_width=10),
                box(100, 300, 260, 130, b), rect(90, 420, 280, 20, dark(b, 0.3)), poly([(80, 300), (230, 200), (380, 300)], roofc),
                windows(L, 130, 330, 2, 1, 80, 60, 120, 0), path("M230 200V130", stroke="#474260", stroke_width=6),
                path("M234 134l60 16 -60 16z", "#ff5a5f"), L.glow(150, 460, 14, "#fff1a8")]
    elif kind == "research":
        out += [path("M380 600V260", stroke="#8d95a8", stroke_width=10), path("M340 280h80M350 300l30 -20 30 20", stroke="#8d95a8", stroke_width=6),
                circle(340, 272, 12, "#ff5a5f"), circle(420, 272, 12, "#ff5a5f"), L.glow(380, 250, 10, "#ff5a5f", "night"),
                box(90, 420, 240, 180, light(b, 0.05)), path("M70 420Q210 320 350 420Z", roofc), windows(L, 120, 460, 3, 1, 50, 60, 70, 0),
                box(40, 600, 380, 300, b), path("M20 600Q230 430 440 600Z", roofc), windows(L, 70, 650, 3, 1, 70, 60, 110, 0),
                door(300, 760, 80, 140, "#8d95a8"), path("M100 520V400M60 400h80", stroke="#474260", stroke_width=8),
                path("M80 420Q100 380 120 420", stroke="#474260", stroke_width=5), rect(90, 780, 120, 60, "#ffd23f", rx=6),
                path("M110 810h80", stroke="#474260", stroke_width=8)]
    elif kind == "observatory":
        out += [box(80, 520, 300, 380, b), path("M60 520A170 170 0 0 1 400 520Z", roofc), rect(210, 370, 50, 150, dark(roofc, 0.3)),
                path("M240 390L330 300", stroke="#474260", stroke_width=24, stroke_linecap="round"), windows(L, 120, 580, 3, 2, 50, 60, 80, 120),
                door(195, 800, 70, 100, "#474260")]
    elif kind == "shrine":
        out += [box(20, 700, 420, 200, b, rx=4), box(70, 520, 320, 180, b, rx=4), box(120, 360, 220, 160, b, rx=4),
                poly([(100, 360), (230, 280), (360, 360)], roofc), rect(195, 400, 70, 120, "#3d3a2a", rx=34),
                rect(195, 400, 70, 120, LIT_WARM, rx=34, data_group="night", data_lit="1"), creeper(40, 900, 150, 400, 3)]
        for y in (740, 560):
            out.append(rect(30, y, 400, 6, dark(b, 0.12)))
    elif kind == "stonetower":
        out += [box(110, 200, 240, 700, b, rx=4), rect(90, 180, 280, 40, dark(b, 0.1))]
        for x in (90, 160, 230, 300):
            out.append(rect(x, 140, 50, 50, b))
        for y in range(250, 900, 50):
            out.append(rect(114, y, 170, 5, dark(b, 0.1)))
        out += [L.window(195, 300, 70, 90, "#3d3a2a", rx=34, lit=LIT_WARM), L.window(195, 520, 70, 90, "#3d3a2a", rx=34, lit=LIT_WARM),
                door(185, 760, 90, 140, "#3d3a2a", True), creeper(120, 900, 330, 220, 9)]
    elif kind == "station":
        out += [box(30, 520, 400, 380, b), poly([(0, 540), (230, 400), (460, 540)], roofc), rect(180, 300, 100, 130, light(b, 0.1)),
                poly([(170, 300), (230, 250), (290, 300)], roofc), circle(230, 360, 36, "#fff7e6"),
                circle(230, 360, 36, LIT, data_group="dusk night", data_lit="1"),
                path("M230 360V336M230 360l16 8", stroke="#2b1b3d", stroke_width=6, stroke_linecap="round", data_lit="1"),
                windows(L, 60, 600, 4, 1, 60, 90, 95, 0, rx=28), door(190, 760, 80, 140), rect(20, 720, 420, 16, dark(b, 0.3)),
                rect(120, 460, 220, 44, "#fff7e6", rx=8), rect(140, 474, 180, 16, trim, rx=6)]
    elif kind == "tank":
        out += [path("M120 900L160 420M340 900L300 420", stroke="#7a4b2a", stroke_width=18), path("M140 700L320 560M320 700L140 560", stroke="#7a4b2a", stroke_width=8),
                rect(110, 410, 240, 20, "#7a4b2a"), box(120, 240, 220, 180, b, rx=14), poly([(110, 240), (230, 180), (350, 240)], roofc),
                path("M340 300q40 0 40 60v160", stroke="#474260", stroke_width=12), rect(120, 300, 220, 14, trim),
                box(20, 720, 180, 180, "#e8c890"), poly([(0, 720), (110, 660), (220, 720)], "#8a4f28"), L.window(70, 770, 60, 50, "#9fd3ff")]
    elif kind == "hangar":
        out += [rect(360, 260, 36, 400, "#b5bccb"), path("M320 280Q378 220 440 270Q380 330 320 280Z", "#e7e9ef"), path("M378 270L378 240", stroke="#474260", stroke_width=5),
                L.glow(378, 236, 8, "#ff5a5f", "night"),path("M20 900V560Q230 420 440 560V900Z", b), path("M230 455Q380 470 440 560V900H360V560Q330 490 230 455Z", dark(b, 0.12)),
                rect(90, 620, 280, 280, dark(b, 0.3))]
        for x in range(90, 370, 35):
            out.append(rect(x, 620, 4, 280, dark(b, 0.4)))
        out += [rect(150, 540, 160, 50, "#ff5a5f", rx=8), path("M180 565h100", stroke="#fff7e6", stroke_width=10, stroke_linecap="round"),
                path("M20 560Q230 420 440 560", stroke="#ffffff", stroke_width=22, stroke_linecap="round"), L.glow(60, 620, 12, "#ff5a5f", "night")]
    elif kind == "tower":
        out += [rect(180, 360, 100, 540, b), rect(250, 360, 30, 540, dark(b, 0.15)), path("M100 360H360L340 220H120Z", light(b, 0.1)),
                rect(130, 240, 200, 100, "#9fd3ff"), rect(130, 240, 200, 100, LIT, data_group="dusk night", data_lit="1"),
                rect(100, 200, 260, 30, "#474260"), path("M230 200V110", stroke="#474260", stroke_width=6), circle(230, 104, 12, "#ff5a5f"),
                L.glow(230, 104, 12, "#ff5a5f", "night"), windows(L, 200, 420, 1, 5, 60, 50, 0, 90), door(200, 800, 60, 100, "#474260")]
    elif kind == "dome":
        out += [path("M230 330V160", stroke="#8d95a8", stroke_width=8), path("M180 180Q230 240 290 170Z", "#e7eef8"), circle(236, 152, 10, "#ff5a5f"),
                L.glow(236, 152, 10, "#ff5a5f", "night"),
                path("M30 720A200 200 0 0 1 430 720Z", b), path("M230 520A200 200 0 0 1 430 720H330Q330 600 230 520Z", dark(b, 0.12)),
                path("M100 660Q140 590 210 560", stroke="#ffffff", stroke_width=14, stroke_linecap="round", opacity=".8"),
                path("M230 330V520", stroke="#8d95a8", stroke_width=8),
                box(20, 720, 420, 180, dark(b, 0.06), rx=20), windows(L, 70, 770, 4, 1, 50, 50, 90, 0, rx=25), door(200, 800, 60, 100, "#8d95a8"),
                windows(L, 120, 640, 3, 1, 44, 44, 90, 0, rx=22)]
    elif kind == "modules":
        for y, w in ((720, 300), (540, 240), (380, 180)):
            out.append(box(230 - w / 2, y, w, 170, b, rx=40))
            out.append(windows(L, 230 - w / 2 + 40, y + 50, max(1, int((w - 60) / 80)), 1, 50, 50, 80, 0, rx=25))
        out += [path("M230 380V200", stroke="#8d95a8", stroke_width=8), path("M170 220Q230 280 300 200Z", "#e7eef8"),
                rect(20, 760, 60, 140, "#3d8bfd"), rect(380, 760, 60, 140, "#3d8bfd"), path("M20 800h60M380 800h60", stroke="#2450b0", stroke_width=6)]
    elif kind == "glasstower":
        out += [rect(100, 200, 260, 700, b), rect(300, 200, 60, 700, dark(b, 0.15)), poly([(90, 200), (230, 80), (370, 200)], roofc)]
        for y in range(240, 900, 80):
            out.append(path("M100 %dH360" % y, stroke=dark(b, 0.3), stroke_width=6))
        for x in (165, 230, 295):
            out.append(path("M%d 200V900" % x, stroke=dark(b, 0.3), stroke_width=6))
        out += [windows(L, 112, 252, 4, 8, 40, 56, 65, 80, col=light(b, 0.3), lit="#c6ff8a"), creeper(110, 900, 200, 260, 4), creeper(350, 900, 330, 400, 5)]
    elif kind == "greenhouse":
        out += [path("M20 900V600A210 210 0 0 1 440 600V900Z", b), path("M20 600A210 210 0 0 1 440 600", stroke=dark(b, 0.3), stroke_width=10)]
        for x in (90, 160, 230, 300, 370):
            out.append(path("M%d 900V600" % x, stroke=dark(b, 0.3), stroke_width=6))
        out += [path("M20 720H440", stroke=dark(b, 0.3), stroke_width=6), circle(150, 620, 60, "#ff5a7a"), circle(290, 640, 50, "#a06bff"),
                circle(220, 520, 40, "#ffd23f"), path("M150 680V900M290 690V900", stroke="#2f9440", stroke_width=14),
                rect(190, 780, 80, 120, "#2f6f50", rx=30), L.glow(230, 420, 14, "#c6ff8a", "dusk night")]
    if kind not in ("shrine", "stonetower", "glasstower", "bigtop", "watchtower", "tank"):
        # the plants got here first: a vine climbs every house from one corner
        left = seed % 2 == 0
        out.append(creeper(40 if left else 420, 900, 120 if left else 340, 560 + (seed % 3) * 40, seed))
    return svg(W, H, out)


SETS = [
    (("quonset", ("#7dae4a", "#5b8a35", "#fff7e6")), ("watchtower", ("#a86a36", "#5b8a35", "#fff7e6"))),
    (("suburb", ("#ffcf8a", "#c8553d", "#fff7e6")), ("dormer", ("#bfe3ff", "#4a6fd1", "#fff7e6"))),
    (("gambrel", ("#d64b3c", "#8c3a2e", "#fff7e6")), ("farmhouse", ("#fff1d6", "#3d8bfd", "#d9b98a"))),
    (("warehouse", ("#c8664a", "#474260", "#fff7e6")), ("shop", ("#bfe3ff", "#c22f4b", "#3d8bfd"))),
    (("adobe", ("#e8a867", "#a86a36", "#fff7e6")), ("saloon", ("#c98a4a", "#7a4b2a", "#c22f4b"))),
    (("chalet", ("#b06b3a", "#7a3b22", "#fff7e6")), ("lodge", ("#8a5a33", "#5e3420", "#fff7e6"))),
    (("brickshop", ("#c8664a", "#474260", "#3ddc5f")), ("tenement", ("#d47a52", "#474260", "#fff7e6"))),
    (("stilt", ("#d9b98a", "#5b4636", "#fff7e6")), ("pagoda", ("#e6c79a", "#2f6f73", "#fff7e6"))),
    (("stall", ("#ffd6e6", "#ff5a5f", "#3d8bfd")), ("bigtop", ("#fff7e6", "#ff5a5f", "#fff7e6"))),
    (("roundhut", ("#a89a6a", "#b5a36a", "#fff7e6")), ("shack", ("#8a7a56", "#5b4636", "#3ddc5f"))),
    (("factory", ("#8d95a8", "#6d7588", "#fff7e6")), ("silo", ("#b5bccb", "#6d7588", "#fff7e6"))),
    (("research", ("#e7e9ef", "#ffb02e", "#fff7e6")), ("observatory", ("#d9d2e4", "#8d95a8", "#fff7e6"))),
    (("shrine", ("#b8b89a", "#8a8a70", "#fff7e6")), ("stonetower", ("#a6a68a", "#8a8a70", "#fff7e6"))),
    (("station", ("#e8c890", "#8a4f28", "#c22f4b")), ("tank", ("#c9a77a", "#8a5a33", "#3d8bfd"))),
    (("hangar", ("#d9dde6", "#8d95a8", "#fff7e6")), ("tower", ("#e7e9ef", "#8d95a8", "#fff7e6"))),
    (("dome", ("#e7eef8", "#b5c4da", "#fff7e6")), ("modules", ("#e7e9ef", "#b5c4da", "#fff7e6"))),
    (("glasstower", ("#9fd8c8", "#3f9e4d", "#fff7e6")), ("greenhouse", ("#bff0e0", "#3f9e4d", "#fff7e6"))),
]


def write_all(write):
    for i, (left, right) in enumerate(SETS):
        write("themes/houses/%d-left.svg" % i, house(left[0], left[1], Lights(i * 31 + 1, 0.5, 0.9), i * 2))
        write("themes/houses/%d-right.svg" % i, house(right[0], right[1], Lights(i * 31 + 2, 0.5, 0.9), i * 2 + 1))
    return [{"each": [{"id": i} for i in range(17)], "pictures": {
        "MainHouse/Lift/{id}": {"size": [W, H], "file": "houses/{id}-left.svg", "show": ["night"], "palette": "night"},
        "MainHouse/Right/{id}": {"size": [W, H], "file": "houses/{id}-right.svg", "show": ["night"], "palette": "night"},
    }}]
