"""The world map: one island of seventeen places joined by a road, the moon reached by rocket from the launch base."""
import json
import math
import random
from kit import *
from places import far_peaks
from landmarks import LANDMARKS
import scenery

MW, MH = 3350, 2792

# Where each place stands (its landmark's foot), in map units from the top left.
SPOTS = [(430, 2520), (1060, 2380), (1720, 2500), (2480, 2420), (2980, 1960), (2380, 1660), (1660, 1760), (960, 1720), (360, 1640),
         (480, 1120), (1120, 1140), (1830, 1030), (2520, 1100), (3020, 760), (2330, 500), (3000, 250), (1240, 460)]
SCALE = 0.62

BIOME = {0: "#74c95c", 1: "#6cc35a", 2: "#a3d863", 3: "#c9b08a", 4: "#f2c98a", 5: "#eef4ff", 6: "#c9b8a6", 7: "#7cc05a", 8: "#f0d4a0",
         9: "#8fae62", 10: "#a9afbb", 11: "#8f7684", 12: "#4fa850", 13: "#e3985f", 14: "#dfe4ee", 16: "#3f8a50"}


def catmull(points):
    d = "M%s %s" % (f(points[0][0]), f(points[0][1]))
    for i in range(len(points) - 1):
        p0 = points[i - 1] if i > 0 else points[i]
        p1, p2 = points[i], points[i + 1]
        p3 = points[i + 2] if i + 2 < len(points) else p2
        c1 = (p1[0] + (p2[0] - p0[0]) / 6, p1[1] + (p2[1] - p0[1]) / 6)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6, p2[1] - (p3[1] - p1[1]) / 6)
        d += "C%s %s %s %s %s %s" % (f(c1[0]), f(c1[1]), f(c2[0]), f(c2[1]), f(p2[0]), f(p2[1]))
    return d


def blob(r, cx, cy, rad, col, n=9):
    out = [circle(cx, cy, rad * 0.8, col)]
    for i in range(n):
        a = 2 * math.pi * i / n + r.uniform(-0.2, 0.2)
        d = rad * r.uniform(0.45, 0.7)
        out.append(circle(cx + math.cos(a) * d, cy + math.sin(a) * d * 0.8, rad * r.uniform(0.35, 0.5), col))
    return "".join(out)


def world():
    r = random.Random(77)
    out = [lingrad("sea", [(0, "#3d9bea"), (1, "#2f7fd6")]), rect(0, 0, MW, MH, "url(#sea)")]
    for _ in range(70):
        x, y = r.uniform(0, MW), r.uniform(0, MH)
        out.append(path("M%s %sq20 -14 40 0t40 0" % (f(x), f(y)), stroke="#7cc4f5", stroke_width=8, stroke_linecap="round", opacity=".7"))
    # space corner for the moon, behind the land
    out.append(lingrad("space", [(0, "#0e0f2e"), (1, "#2a2866")]))
    out.append(path("M2500 0H3350V820Q3150 760 2980 640Q2700 560 2620 320Q2560 160 2500 0Z", "url(#space)"))
    out.append(stars(random.Random(3), 70, 2600, 20, 3340, 700))
    # the island: a sandy rim, then the grass
    land_pts = [(260, 2640), (900, 2680), (1700, 2680), (2300, 2620), (2700, 2300), (3180, 2150), (3200, 1500), (3180, 980), (2760, 760),
                (2560, 360), (2000, 250), (1100, 230), (480, 420), (230, 1100), (200, 1900)]
    for col, grow in (("#f5dba0", 150), ("#8fd36a", 100)):
        for x, y in land_pts:
            out.append(circle(x, y, 170 + grow, col))
        out.append(path(catmull(land_pts + [land_pts[0]]) + "Z", col))
        out.append(rect(330, 360, 2640, 2240, col, rx=300))
    # the sea inlet around the lava isle
    out.append(ellipse(1830, 1040, 300, 210, "#f5dba0"))
    out.append(ellipse(1830, 1040, 270, 185, "#3d9bea"))
    for x, y in ((1640, 1000), (2020, 1080), (1800, 900)):
        out.append(path("M%d %dq16 -10 32 0t32 0" % (x, y), stroke="#7cc4f5", stroke_width=7, stroke_linecap="round"))
    # each place's own ground
    for i, (x, y) in enumerate(SPOTS):
        if i in BIOME and i != 11:
            out.append(blob(r, x, y - 60, 300 if i not in (5, 14) else 340, BIOME[i]))
    out.append(ellipse(1830, 1040, 170, 110, BIOME[11]))
    # mountains behind the snowy pass and the launch base
    out.append(g(far_peaks(random.Random(9), 0, "#b9cdea", "#ffffff", 180, 260, 4), transform="translate(2100 1540) scale(0.6)"))
    out.append(g(far_peaks(random.Random(10), 0, "#c0cfe6", "#ffffff", 160, 220, 4), transform="translate(2000 380) scale(0.5)"))
    # canyon walls and dunes
    for x, y in ((2860, 900), (3160, 820)):
        out.append(poly([(x - 90, y), (x - 70, y - 130), (x + 70, y - 130), (x + 90, y)], "#d9643a"))
        out.append(poly([(x + 30, y - 130), (x + 70, y - 130), (x + 90, y), (x + 40, y)], "#b84e2e"))
    for x, y in ((2800, 2100), (3120, 1980), (2900, 1800)):
        out.append(ellipse(x, y, 110, 36, "#e8b06a"))
    # a pond in the north woods, and little cottages along the way
    out.append(ellipse(720, 760, 170, 100, "#f5dba0"))
    out.append(ellipse(720, 760, 150, 84, "#3d9bea"))
    out.append(path("M640 740q16 -10 32 0t32 0M720 790q16 -10 32 0", stroke="#7cc4f5", stroke_width=6, stroke_linecap="round"))
    out.append(ellipse(770, 730, 26, 10, "#4fae4a"))
    for cx, cy, body, roof in ((1330, 2200, "#fff1d6", "#c8553d"), (1420, 2170, "#bfe3ff", "#4a6fd1"), (1980, 1900, "#ffcf8a", "#8c3a2e"),
                               (720, 1960, "#fff1d6", "#2f6f73"), (2180, 2300, "#fff1d6", "#c8553d")):
        out.append(g([ellipse(0, 4, 50, 12, "#2b1b3d", opacity=".12"), box(-34, -50, 68, 50, body, rx=4), gable(-34, -50, 68, 34, roof, 8),
                      rect(-8, -26, 16, 26, "#7a4b2a", rx=3)], transform="translate(%d %d)" % (cx, cy)))
    # ploughed fields by the farm and the camp's targets
    for fx, fy, c in ((1420, 2260, "#d9c66a"), (1980, 2250, "#b8d870"), (2060, 2620, "#e0b860")):
        out.append(g([rect(-120, -70, 240, 140, c, rx=20)] + [rect(-110, -60 + k * 28, 220, 10, dark(c, 0.12), rx=5) for k in range(5)],
                     transform="translate(%d %d) rotate(-8)" % (fx, fy)))
    # boats on the sea
    for bx, by, sc in ((2850, 2600, 1.2), (150, 2200, 1.0), (700, 160, 0.9), (3200, 1300, 1.0)):
        out.append(g([path("M-60 0H60L40 26H-40Z", "#ff5a5f"), path("M-40 26H40L36 32H-36Z", "#c22f4b"), path("M0 0V-90", stroke="#8a5a33", stroke_width=6),
                      path("M4 -86Q50 -50 44 -8H4Z", "#fff7e6"), path("M-4 -70Q-34 -40 -30 -8H-4Z", "#e7e9ef"),
                      path("M-80 40q20 -10 40 0t40 0t40 0t40 0", stroke="#7cc4f5", stroke_width=6, stroke_linecap="round")],
                     transform="translate(%d %d) scale(%s)" % (bx, by, f(sc))))
    # flowers and stones in the grass
    for _ in range(60):
        x, y = r.uniform(350, 3000), r.uniform(400, 2600)
        if min(math.hypot(x - sx, y - sy) for sx, sy in SPOTS) < 280 or math.hypot(x - 1830, y - 1040) < 330 or (x > 2550 and y < 800):
            continue
        if r.random() < 0.6:
            c = r.choice(("#ffd23f", "#ff8fb0", "#ffffff", "#ff5a5f"))
            for k in range(3):
                out.append(circle(x + k * 14 - 14, y + (k % 2) * 8, 7, c))
        else:
            out.append(ellipse(x, y, 26, 16, "#b5bccb"))
            out.append(ellipse(x - 6, y - 5, 12, 6, "#d9dde6"))
    # trees and shrubs on the grass, away from the places
    for _ in range(120):
        x, y = r.uniform(300, 3050), r.uniform(350, 2600)
        if min(math.hypot(x - sx, y - sy) for sx, sy in SPOTS) < 260:
            continue
        if math.hypot(x - 1830, y - 1040) < 330 or (x > 2550 and y < 800) or math.hypot(x - 720, y - 760) < 200:
            continue
        near = min(range(len(SPOTS)), key=lambda k: math.hypot(x - SPOTS[k][0], y - SPOTS[k][1]))
        if near in (5, 14):
            out.append(pine(x, y, 90, "#2f7d5b", snow="#ffffff"))
        elif near in (4, 13):
            out.append(g([rect(-8, -60, 16, 60, "#5aa84a", rx=8), path("M0 -30Q-20 -30 -20 -46", stroke="#5aa84a", stroke_width=10,
                                                                          stroke_linecap="round")], transform="translate(%s %s)" % (f(x), f(y))))
        elif near in (12, 7, 11):
            out.append(palm(x, y, 110))
        else:
            out.append(tree_round(x, y, 90, r.choice(("#4fae4a", "#5cbf50", "#3f9e4d")) if near != 1 else "#ff9f45"))
    # the road, just in front of each landmark; theme 15 has no road, only the rocket's flight
    road_pts = [(x, y + 70) for x, y in SPOTS[:15]]
    road_pts[14] = (SPOTS[14][0], SPOTS[14][1] + 70)
    ground_road = road_pts[:15] + [(SPOTS[16][0] + 300, SPOTS[16][1] + 200), (SPOTS[16][0], SPOTS[16][1] + 70)]
    d = catmull(ground_road)
    # where the road crosses the lake it runs on a wooden bridge
    out.append('<clipPath id="lake"><ellipse cx="1830" cy="1040" rx="300" ry="210"/></clipPath>')
    out.append(g([path(d, stroke="#6b4a2e", stroke_width=130), path(d, stroke="#a86a36", stroke_width=112),
                  path(d, stroke="#6b4a2e", stroke_width=112, stroke_dasharray="8 26")], clip_path="url(#lake)"))
    out.append(path(d, stroke="#b89a6a", stroke_width=96, stroke_linecap="round", stroke_linejoin="round"))
    out.append(path(d, stroke="#f2dfb0", stroke_width=76, stroke_linecap="round", stroke_linejoin="round"))
    out.append(path(d, stroke="#ffffff", stroke_width=8, stroke_dasharray="30 34", stroke_linecap="round", opacity=".8"))
    # the rocket's flight to the moon and back down to the citadel
    flight = "M%d %dQ%d %d %d %d" % (SPOTS[14][0] + 40, SPOTS[14][1] - 320, 2600, 60, SPOTS[15][0] - 160, SPOTS[15][1] - 40)
    out.append(path(flight, stroke="#ffffff", stroke_width=14, stroke_dasharray="6 30", stroke_linecap="round"))
    back = "M%d %dQ%d %d %d %d" % (SPOTS[15][0] - 120, SPOTS[15][1] + 160, 2100, 900, SPOTS[16][0] + 260, SPOTS[16][1] - 160)
    out.append(path(back, stroke="#ffffff", stroke_width=10, stroke_dasharray="6 30", stroke_linecap="round", opacity=".6"))
    # the moon itself
    mx, my = SPOTS[15]
    out.append(circle(mx + 40, my + 20, 230, "#d2d2de"))
    out.append(path("M%d %dA230 230 0 0 1 %d %dQ%d %d %d %dZ" % (mx + 40, my - 210, mx + 40, my + 250, mx + 160, my + 20, mx + 40, my - 210), "#b8b8c8"))
    for dx, dy, rr in ((-130, -90, 40), (110, 150, 30), (-60, 170, 24), (170, -50, 28)):
        out.append(circle(mx + dx, my + dy, rr, "#b8b8c8"))
        out.append(circle(mx + dx + 6, my + dy + 6, rr * 0.7, "#dcdce6"))
    # the landmarks
    for i, (x, y) in enumerate(SPOTS):
        L = Lights(i)
        s = SCALE * {6: 0.85, 16: 1.3}.get(i, 1.0)
        out.append(ellipse(x, y + 6, 150, 34, "#2b1b3d", opacity=".12"))
        drawing = LANDMARKS[i](L)
        # a place can be tapped, so it wears the ink outline of things that can be touched
        out.append(g([silhouette(drawing, 6 / s), drawing], transform="translate(%d %d) scale(%s)" % (x, y, f(s))))
    return svg(MW, MH, out)


def cover():
    """A tuft of fog over a place not yet reached; it fades away when the place is unlocked."""
    r = random.Random(4)
    out = []
    for i in range(9):
        a = 2 * math.pi * i / 9
        out.append(circle(200 + math.cos(a) * 120, 170 + math.sin(a) * 70, r.uniform(70, 95), "#e8ecf8"))
    out.append(ellipse(200, 170, 150, 100, "#f4f6fc"))
    for x, y, rr in ((140, 130, 50), (250, 150, 60)):
        out.append(circle(x, y, rr, "#ffffff", opacity=".7"))
    return svg(400, 340, out)


def rocket():
    out = [path("M60 10Q100 60 100 150V260H20V150Q20 60 60 10Z", "#fff7e6", **ink(6)),
           path("M60 10Q100 60 100 150V260H76V150Q76 70 60 10Z", "#d9d2e4"),
           path("M60 10Q84 36 92 80H28Q36 36 60 10Z", "#ff5a5f", **ink(5)),
           circle(60, 140, 22, "#3d8bfd", **ink(5)), circle(54, 134, 7, "#9fd3ff"),
           path("M20 190L-10 260V290L20 262Z", "#ff5a5f", **ink(5)), path("M100 190L130 260V290L100 262Z", "#c22f4b", **ink(5)),
           path("M36 260L30 290H90L84 260Z", "#474260", **ink(5)),
           path("M40 296Q60 380 80 296Z", "#ffb02e", **ink(4)), path("M50 298Q60 340 70 298Z", "#ffe27a")]
    return svg(120, 390, [g(out, transform="translate(0 0)")])


def write_all(write):
    write("map/world.svg", world())
    write("map/cover.svg", cover())
    write("map/rocket.svg", rocket())
    pics = {
        "Map": {"size": [MW, MH], "file": "world.svg"},
        "Map/Cover": {"size": [400, 340], "file": "cover.svg"},
        "Map/Rocket": {"size": [120, 390], "file": "rocket.svg"},
    }
    text = json.dumps([{"pictures": pics}], indent=1)
    write("map/catalogue.json", text + "\n")
    return SPOTS
