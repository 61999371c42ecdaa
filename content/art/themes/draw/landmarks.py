"""Each place's landmark: drawn once, standing on (0, 0), about 400 wide and up to 460 high.
The level scenery, the billboard icon and the map all show these same drawings."""
import math
from kit import *


def camp(L):
    out = []
    # flag pole and flag
    out.append(rect(96, -440, 10, 440, "#c9c2d6"))
    out.append(circle(101, -446, 10, "#ffd23f"))
    out.append(path("M106 -430Q160 -450 200 -420Q160 -400 106 -376Z", "#ff5a5f"))
    out.append(path("M106 -398Q150 -408 200 -420Q170 -396 106 -376Z", "#c22f4b"))
    out.append(path("M132 -416l8 14 14-18", stroke="#fff7e6", stroke_width=6, stroke_linecap="round", stroke_linejoin="round"))
    # big tent
    out.append(poly([(-190, 0), (-60, -250), (70, 0)], "#7dae4a"))
    out.append(poly([(-60, -250), (70, 0), (-20, 0)], "#5b8a35"))
    out.append(path("M-170 -20L-70 -214", stroke="#a8d070", stroke_width=8, stroke_linecap="round"))
    out.append(poly([(-100, 0), (-60, -110), (-20, 0)], "#3c5c24"))
    out.append(path("M-60 -250L-60 -110", stroke="#3c5c24", stroke_width=4))
    out.append(rect(-64, -270, 8, 24, "#8a5a33"))
    # archery target on a stand
    out.append(path("M150 0L175 -150M220 0L195 -150", stroke="#8a5a33", stroke_width=10, stroke_linecap="round"))
    for r_, c in ((62, "#fff7e6"), (50, "#ff5a5f"), (36, "#fff7e6"), (24, "#ff5a5f"), (11, "#ffd23f")):
        out.append(circle(185, -180, r_, c))
    out.append(path("M185 -180l42 -30", stroke="#8a5a33", stroke_width=5))
    # a campfire, glowing after dark
    out.append(path("M70 0l40 -16M70 -16l40 16", stroke="#7a4b2a", stroke_width=10, stroke_linecap="round"))
    out.append(path("M90 -12Q74 -40 90 -70Q106 -40 90 -12Z", "#ff8a3d"))
    out.append(path("M90 -14Q82 -30 90 -46Q98 -30 90 -14Z", "#ffd23f"))
    out.append(circle(90, -30, 60, "#ffb84a", opacity=".25", data_group="dusk night", data_lit="1"))
    out.append(path("M90 -12Q74 -40 90 -70Q106 -40 90 -12Z", "#ff9a3e", data_group="dusk night", data_lit="1"))
    out.append(path("M90 -14Q82 -30 90 -46Q98 -30 90 -14Z", "#ffe27a", data_group="dusk night", data_lit="1"))
    # sandbags
    for i in range(4):
        out.append(ellipse(-150 + i * 42, -14, 24, 14, "#d9b98a"))
        out.append(ellipse(-150 + i * 42 + 6, -10, 18, 8, "#bf9c6a"))
    return "".join(out)


def maple(L):
    out = []
    # house with porch
    out.append(box(-190, -210, 220, 210, "#ffcf8a"))
    out.append(gable(-190, -210, 220, 110, "#c8553d"))
    out.append(L.window(-160, -170, 50, 50, "#9fd3ff"))
    out.append(L.window(-80, -170, 50, 50, "#9fd3ff"))
    out.append(L.window(-160, -90, 50, 50, "#9fd3ff"))
    out.append(rect(-82, -92, 54, 92, "#7a4b2a", rx=4))
    out.append(circle(-38, -46, 4, "#ffd23f"))
    out.append(rect(-126, -290, 22, 50, "#a6433a"))
    # big maple tree
    out.append(path("M95 0Q90 -90 110 -170", stroke="#7a4b2a", stroke_width=26, stroke_linecap="round"))
    out.append(path("M105 -120Q140 -150 160 -190", stroke="#7a4b2a", stroke_width=12, stroke_linecap="round"))
    for cx, cy, r_, c in ((110, -270, 100, "#ff8a3d"), (40, -220, 70, "#ff9f45"), (180, -220, 75, "#e8672c"),
                          (120, -340, 70, "#ffb347"), (70, -300, 40, "#ffc266"), (170, -300, 50, "#f07a30")):
        out.append(circle(cx, cy, r_, c))
    # mailbox
    out.append(rect(-10, -60, 6, 60, "#8a5a33"))
    out.append(rect(-30, -84, 44, 28, "#3d8bfd", rx=12))
    out.append(rect(10, -96, 4, 20, "#ff5a5f"))
    return "".join(out)


def farm(L):
    out = []
    # barn
    out.append(box(-200, -200, 210, 200, "#d64b3c"))
    out.append(poly([(-212, -200), (-180, -290), (-10, -290), (22, -200)], "#8c3a2e"))
    out.append(poly([(-95, -290), (-10, -290), (22, -200), (-60, -200)], "#6e2c23"))
    out.append(rect(-140, -120, 90, 120, "#fff7e6", rx=4))
    out.append(rect(-132, -112, 74, 112, "#a8382c"))
    out.append(path("M-132 -112L-58 0M-58 -112L-132 0", stroke="#fff7e6", stroke_width=8))
    out.append(L.window(-115, -185, 40, 40, "#fff7e6"))
    # windmill
    out.append(poly([(70, 0), (100, -300), (160, -300), (190, 0)], "#fff1d6"))
    out.append(poly([(130, -300), (160, -300), (190, 0), (150, 0)], "#e2cfa8"))
    out.append(path("M82 -20L106 -280", stroke="#ffffff", stroke_width=8, stroke_linecap="round"))
    out.append(path("M84 -320Q130 -380 176 -320Z", "#8c3a2e"))
    out.append(L.window(116, -200, 28, 40, "#9fd3ff", rx=12))
    out.append(rect(114, -70, 32, 70, "#7a4b2a", rx=14))
    cx, cy = 130, -315
    for a in (20, 110, 200, 290):
        r_ = math.radians(a)
        ex, ey = cx + math.cos(r_) * 150, cy + math.sin(r_) * 150
        px, py = -math.sin(r_) * 22, math.cos(r_) * 22
        out.append(path("M%s %sL%s %s" % (f(cx), f(cy), f(ex), f(ey)), stroke="#8a5a33", stroke_width=8))
        out.append(poly([(cx + (ex - cx) * 0.25, cy + (ey - cy) * 0.25), (ex, ey), (ex + px, ey + py),
                         (cx + (ex - cx) * 0.25 + px, cy + (ey - cy) * 0.25 + py)], "#fff7e6"))
    out.append(circle(cx, cy, 14, "#8a5a33"))
    # hay bales
    out.append(ellipse(40, -30, 36, 30, "#ffd23f"))
    out.append(ellipse(40, -30, 20, 17, "#e8b923"))
    return "".join(out)


def harbour(L):
    out = []
    # crane
    out.append(path("M-190 0L-160 -300M-110 0L-140 -300", stroke="#ffb02e", stroke_width=14))
    for y in (-60, -130, -200, -260):
        out.append(path("M%s %sL%s %s" % (f(-186 + (-y) * 0.1), y, f(-114 - (-y) * 0.1), y), stroke="#d97814", stroke_width=8))
    out.append(rect(-190, -340, 90, 50, "#ffb02e", rx=6))
    out.append(L.window(-178, -330, 30, 26, "#9fd3ff"))
    out.append(path("M-180 -330L60 -360M-180 -330L-250 -310", stroke="#ffb02e", stroke_width=14, stroke_linecap="round"))
    out.append(path("M20 -356V-200", stroke="#474260", stroke_width=4))
    out.append(rect(-6, -200, 52, 40, "#3d8bfd", rx=4))
    out.append(rect(34, -200, 12, 40, "#2450b0"))
    # containers
    for x, y, c in ((-100, -50, "#ff5a5f"), (-30, -50, "#3ddc5f"), (-70, -100, "#3d8bfd")):
        out.append(box(x, y, 66, 50, c, rx=3))
    # lighthouse
    out.append(poly([(90, 0), (112, -330), (178, -330), (200, 0)], "#fff7e6"))
    for y0 in (-60, -180, -300):
        t0, t1 = -y0 / 330, (-y0 + 60) / 330
        out.append(poly([(90 + 22 * t0, y0), (200 - 22 * t0, y0), (200 - 22 * t1, y0 - 60), (90 + 22 * t1, y0 - 60)], "#ff5a5f"))
    out.append(poly([(160, -330), (178, -330), (200, 0), (176, 0)], "#2b1b3d", opacity=".12"))
    out.append(path("M104 -20L122 -300", stroke="#ffffff", stroke_width=7, stroke_linecap="round", opacity=".7"))
    out.append(rect(102, -346, 86, 16, "#474260", rx=3))
    out.append(rect(112, -400, 66, 54, "#fff1c2", rx=4))
    out.append(rect(112, -400, 66, 54, LIT, rx=4, data_group="dusk night", data_lit="1"))
    out.append(poly([(178, -392), (420, -440), (420, -300), (178, -354)], LIT, opacity=".35", data_group="night", data_lit="1"))
    out.append(path("M104 -400Q145 -450 186 -400Z", "#c22f4b"))
    out.append(L.window(134, -240, 22, 30, "#9fd3ff", rx=10))
    return "".join(out)


def dune(L):
    out = []
    # water tower
    for x0, x1 in ((40, 70), (190, 160)):
        out.append(path("M%d 0L%d -240" % (x0, x1), stroke="#8a5a33", stroke_width=12))
    out.append(path("M55 -80L175 -160M175 -80L55 -160", stroke="#8a5a33", stroke_width=6))
    out.append(rect(44, -250, 142, 16, "#7a4b2a"))
    out.append(box(54, -380, 122, 130, "#c9a77a", rx=10))
    for x in range(70, 176, 22):
        out.append(rect(x, -378, 4, 126, "#a8875c"))
    out.append(poly([(44, -380), (115, -430), (186, -380)], "#8a5a33"))
    out.append(rect(54, -330, 122, 10, "#3d8bfd"))
    # adobe houses
    out.append(box(-200, -170, 170, 170, "#e8a867", rx=18))
    out.append(box(-150, -250, 110, 90, "#f0b978", rx=14))
    for x in (-185, -140, -95):
        out.append(rect(x, -150, 26, 8, "#a86a36"))
    out.append(L.window(-180, -120, 36, 40, "#7a4b2a", rx=18, lit=LIT_WARM))
    out.append(L.window(-120, -225, 30, 34, "#7a4b2a", rx=15, lit=LIT_WARM))
    out.append(rect(-100, -90, 44, 90, "#8a5a33", rx=20))
    # cactus
    out.append(rect(-12, -150, 28, 150, "#5aa84a", rx=14))
    out.append(path("M2 -70Q-40 -70 -40 -110", stroke="#5aa84a", stroke_width=18, stroke_linecap="round"))
    out.append(path("M2 -90Q44 -90 40 -130", stroke="#4a9040", stroke_width=18, stroke_linecap="round"))
    return "".join(out)


def snow(L):
    out = []
    # mountain behind
    out.append(poly([(-210, 0), (-40, -430), (160, 0)], "#9fb4d8"))
    out.append(poly([(-40, -430), (160, 0), (20, 0)], "#8aa0c8"))
    out.append(poly([(-95, -290), (-40, -430), (10, -300), (-20, -320), (-50, -290)], "#ffffff"))
    # chalet
    out.append(box(-120, -170, 230, 170, "#b06b3a"))
    for y in range(-160, 0, 22):
        out.append(rect(-118, y, 186, 3, "#8a4f28"))
    out.append(poly([(-160, -160), (-5, -290), (150, -160)], "#7a3b22"))
    out.append(poly([(-170, -158), (-5, -300), (160, -158), (140, -146), (-5, -270), (-150, -146)], "#ffffff"))
    out.append(L.window(-90, -130, 46, 46, "#9fd3ff", lit=LIT_WARM))
    out.append(L.window(30, -130, 46, 46, "#9fd3ff", lit=LIT_WARM))
    out.append(L.window(-28, -230, 46, 40, "#9fd3ff", rx=18, lit=LIT_WARM))
    out.append(rect(-30, -80, 52, 80, "#5e3420", rx=5))
    out.append(rect(50, -320, 26, 60, "#7a6f80"))
    out.append(rect(46, -326, 34, 12, "#ffffff", rx=6))
    # pines
    out.append(pine(170, 0, 230, "#2f7d5b", snow="#ffffff"))
    out.append(pine(-175, 0, 180, "#3a8d66", snow="#ffffff"))
    return "".join(out)


def downtown(L):
    out = []
    # clock tower
    out.append(box(-60, -360, 120, 360, "#c8664a"))
    for y in range(-340, 0, 26):
        out.append(rect(-56, y, 90, 3, "#a9503a"))
    out.append(rect(-72, -380, 144, 24, "#e7d3b0"))
    out.append(box(-52, -480, 104, 100, "#e7d3b0"))
    out.append(circle(0, -430, 40, "#fff7e6"))
    out.append(circle(0, -430, 40, LIT, data_group="dusk night", data_lit="1"))
    out.append(circle(0, -430, 34, "none", stroke="#474260", stroke_width=4))
    out.append(path("M0 -430V-456M0 -430L18 -420", stroke="#2b1b3d", stroke_width=6, stroke_linecap="round", data_lit="1"))
    out.append(poly([(-62, -480), (0, -560), (62, -480)], "#2f6f73"))
    out.append(poly([(0, -560), (62, -480), (14, -480)], "#24575b"))
    out.append(rect(-3, -590, 6, 32, "#474260"))
    for i, y in enumerate((-320, -250, -180)):
        out.append(L.window(-20, y, 40, 44, "#9fd3ff", rx=18))
    out.append(rect(-30, -90, 60, 90, "#5e3420", rx=28))
    # brick shops either side
    out.append(box(-210, -200, 140, 200, "#d47a52"))
    out.append(rect(-214, -214, 148, 18, "#8c3a2e"))
    out.append(L.window(-196, -180, 40, 46, "#9fd3ff"))
    out.append(L.window(-130, -180, 40, 46, "#9fd3ff"))
    out.append(rect(-200, -100, 120, 100, "#fff7e6"))
    out.append(rect(-196, -90, 112, 60, "#9fd3ff"))
    out.append(rect(-196, -90, 112, 60, LIT, data_group="dusk night", data_lit="1"))
    out.append(path("M-206 -110h130l-10 22h-110z", "#3ddc5f"))
    out.append(path("M-206 -110h130l-10 22h-110z", "none", stroke="#fff7e6", stroke_width=0))
    out.append(box(70, -240, 140, 240, "#b9654a"))
    out.append(rect(66, -254, 148, 18, "#6e2c23"))
    for y in (-220, -150):
        out.append(L.window(86, y, 40, 46, "#9fd3ff"))
        out.append(L.window(150, y, 40, 46, "#9fd3ff"))
    out.append(rect(90, -80, 60, 80, "#5e3420", rx=4))
    return "".join(out)


def bamboo(L):
    out = []
    # bamboo stalks behind
    for x, h, c in ((-200, 440, "#7cc957"), (-170, 380, "#5aa84a"), (170, 460, "#7cc957"), (200, 400, "#5aa84a"), (140, 330, "#8fd46a")):
        out.append(rect(x - 8, -h, 16, h, c, rx=8))
        for y in range(-h + 40, 0, 60):
            out.append(rect(x - 10, y, 20, 5, dark(c, 0.2), rx=2))
        out.append(path("M%d %dq30 -20 52 -8q-28 12 -52 8z" % (x, -h + 60), dark(c, 0.05)))
        out.append(path("M%d %dq-30 -20 -52 -8q28 12 52 8z" % (x, -h + 130), dark(c, 0.1)))
    # a three-roofed pagoda on a stone plinth
    out.append(box(-130, -40, 260, 40, "#b8b0a0", rx=4))
    tiers = [(-100, -150, 200, 110), (-80, -250, 160, 80), (-60, -330, 120, 64)]
    for i, (x, y, w, h) in enumerate(tiers):
        out.append(box(x, y, w, h, "#c8553d" if i == 0 else "#d9674a"))
        for k in range(int(w / 40)):
            out.append(L.window(x + 14 + k * 40, y + 16, 22, h * 0.45, "#7a3b22", rx=4, lit=LIT_WARM))
        ww = w + 90
        xx = x - 45
        out.append(path("M%d %dQ%d %d %d %dH%dQ%d %d %d %dZ" % (xx, y + 4, xx + 40, y - 6, xx + 70, y - 40, xx + ww - 70, xx + ww - 40, y - 6, xx + ww, y + 4),
                        "#2f6f73"))
        out.append(path("M%d %dQ%d %d %d %d" % (xx + 10, y, xx + 40, y - 10, xx + 64, y - 34), stroke="#4a9a9e", stroke_width=6, stroke_linecap="round"))
        out.append(path("M%d %dH%dQ%d %d %d %dZ" % (xx + ww / 2, y - 40, xx + ww - 70, xx + ww - 40, y - 6, xx + ww, y + 4), "#24575b"))
    out.append(rect(-4, -420, 8, 60, "#474260"))
    for k in range(3):
        out.append(circle(0, -400 + k * 16, 7 - k, "#ffd23f"))
    out.append(rect(-30, -90, 60, 90, "#7a3b22", rx=28))
    # red lanterns from the lowest roof
    for x in (-140, 140):
        out.append(path("M%d -150v26" % x, stroke="#474260", stroke_width=3))
        out.append(ellipse(x, -110, 16, 20, "#ff5a5f"))
        out.append(ellipse(x, -110, 16, 20, "#ffb02e", data_group="dusk night", data_lit="1"))
    return "".join(out)


def fair(L):
    out = []
    cx, cy, R = 60, -250, 200
    out.append(path("M%d 0L%d %dL%d 0" % (cx - 110, cx, cy, cx + 110), stroke="#d9b98a", stroke_width=16, stroke_linejoin="round"))
    out.append(circle(cx, cy, R, "none", stroke="#ff5a5f", stroke_width=12))
    out.append(circle(cx, cy, R * 0.72, "none", stroke="#fff7e6", stroke_width=6))
    cols = ["#ffb02e", "#3d8bfd", "#3ddc5f", "#ff5a5f", "#a06bff", "#ffd23f", "#3d8bfd", "#ff5a5f"]
    for i in range(16):
        a = math.radians(i * 22.5)
        out.append(path("M%d %dL%s %s" % (cx, cy, f(cx + math.cos(a) * R), f(cy + math.sin(a) * R)), stroke="#fff7e6", stroke_width=4))
    for i in range(16):
        a = math.radians(i * 22.5)
        out.append(L.glow(cx + math.cos(a) * R, cy + math.sin(a) * R, 7, "#fff1a8"))
    for i in range(8):
        a = math.radians(i * 45 + 10)
        x, y = cx + math.cos(a) * R, cy + math.sin(a) * R
        out.append(path("M%s %sv16" % (f(x), f(y)), stroke="#474260", stroke_width=4))
        out.append(rect(x - 22, y + 14, 44, 34, cols[i], rx=10))
        out.append(rect(x - 16, y + 18, 32, 12, "#9fd3ff", rx=4))
    out.append(circle(cx, cy, 20, "#ffd23f"))
    # carousel tent
    out.append(box(-210, -120, 150, 120, "#fff7e6"))
    for i in range(5):
        out.append(rect(-210 + i * 30, -120, 15, 120, "#ff5a5f"))
    out.append(poly([(-225, -120), (-135, -200), (-45, -120)], "#3d8bfd"))
    out.append(poly([(-135, -200), (-45, -120), (-120, -120)], "#2450b0"))
    out.append(path("M-135 -200v-30", stroke="#474260", stroke_width=4))
    out.append(path("M-135 -230l24 8 -24 8z", "#ffd23f"))
    for i in range(6):
        out.append(L.glow(-210 + i * 30, -120, 5, "#fff1a8"))
    return "".join(out)


def marsh(L):
    out = []
    # dead tree
    out.append(path("M170 0Q160 -120 180 -220M176 -150Q210 -180 230 -190M172 -180Q140 -220 130 -260", stroke="#6d6785", stroke_width=14, stroke_linecap="round"))
    # hut on stilts
    for x in (-150, -90, -20, 40):
        out.append(rect(x, -130, 12, 130, "#6b4a2e"))
    out.append(rect(-190, -140, 270, 16, "#8a6a45"))
    out.append(box(-160, -260, 210, 120, "#9a8a5e"))
    out.append(path("M-200 -250Q-150 -270 -55 -350Q40 -270 90 -250Q-55 -280 -200 -250Z", "#b5a36a"))
    for i in range(8):
        out.append(path("M%d -%dl-8 28" % (-180 + i * 30, 262 + (abs(3.5 - i) * -6 + 20)), stroke="#8c7d4f", stroke_width=5))
    out.append(L.window(-135, -230, 44, 40, "#4c4a3a", lit=LIT_WARM))
    out.append(rect(-60, -230, 44, 90, "#5b4636", rx=4))
    # boardwalk
    out.append(rect(60, -80, 170, 14, "#8a6a45"))
    for x in (80, 140, 200):
        out.append(rect(x, -80, 10, 80, "#6b4a2e"))
    out.append(path("M100 -80v-60", stroke="#474260", stroke_width=4))
    out.append(ellipse(100, -146, 12, 16, "#a6a06a"))
    out.append(ellipse(100, -146, 12, 16, LIT_WARM, data_group="dusk night", data_lit="1"))
    # reeds
    for x in (-210, -195, -175, 110, 125):
        out.append(path("M%d 0q-4 -60 4 -100" % x, stroke="#6f8f3a", stroke_width=5))
        out.append(rect(x - 3, -110, 10, 28, "#8a5a33", rx=5))
    return "".join(out)


def iron(L):
    out = []
    # factory hall with saw roof
    out.append(box(-210, -180, 300, 180, "#8d95a8"))
    for i in range(4):
        x = -210 + i * 75
        out.append(poly([(x, -180), (x, -240), (x + 75, -180)], "#6d7588"))
        out.append(poly([(x, -240), (x + 18, -226), (x + 18, -180), (x, -180)], "#9fd3ff"))
    for i in range(4):
        out.append(L.window(-190 + i * 70, -140, 44, 50, "#9fd3ff"))
    out.append(rect(-60, -70, 90, 70, "#ffb02e"))
    for y in range(-64, 0, 14):
        out.append(rect(-60, y, 90, 4, "#d97814"))
    # chimneys with smoke
    for x, h in ((120, 420), (185, 360)):
        out.append(poly([(x - 24, 0), (x - 16, -h), (x + 16, -h), (x + 24, 0)], "#b5533c"))
        out.append(rect(x - 18, -h + 30, 36, 14, "#fff7e6"))
        out.append(rect(x - 18, -h + 70, 36, 14, "#fff7e6"))
        out.append(poly([(x + 4, -h), (x + 16, -h), (x + 24, 0), (x + 8, 0)], "#8c3a2e", opacity=".5"))
        for k, (dx, dy, r_) in enumerate(((0, -30, 24), (20, -70, 32), (50, -110, 38))):
            out.append(circle(x + dx, -h + dy, r_, "#d6d2dc", opacity=f(0.85 - k * 0.2)))
    # gantry
    out.append(path("M-230 -300H100M-200 -300V-180M60 -300V-180", stroke="#ffb02e", stroke_width=12))
    for x in range(-190, 60, 40):
        out.append(path("M%d -300l20 -30 20 30" % x, stroke="#d97814", stroke_width=5, stroke_linejoin="round"))
    out.append(path("M-40 -300v50", stroke="#474260", stroke_width=4))
    out.append(rect(-60, -256, 40, 20, "#474260", rx=3))
    return "".join(out)


def lava(L):
    out = []
    out.append(poly([(-220, 0), (-60, -360), (40, -360), (220, 0)], "#7a5a6a"))
    out.append(poly([(-10, -360), (40, -360), (220, 0), (90, 0)], "#5e4555"))
    out.append(path("M-196 -20L-70 -330", stroke="#9a7a8a", stroke_width=14, stroke_linecap="round"))
    out.append(path("M-60 -360Q-10 -380 40 -360Q30 -340 -10 -338Q-50 -340 -60 -360Z", "#ff7a2e"))
    out.append(path("M-30 -350Q-50 -250 -90 -180Q-110 -120 -100 -60", stroke="#ff8a3d", stroke_width=16, stroke_linecap="round"))
    out.append(path("M20 -350Q40 -260 70 -200", stroke="#ffb02e", stroke_width=12, stroke_linecap="round"))
    out.append(path("M-30 -350Q-50 -250 -90 -180Q-110 -120 -100 -60", stroke="#ffd23f", stroke_width=16, stroke_linecap="round",
                    data_group="dusk night", data_lit="1", opacity=".85"))
    for dx, dy, r_ in ((-20, -400, 40), (20, -450, 52), (-30, -500, 44)):
        out.append(circle(dx, dy, r_, "#9a8f9e", opacity=".8"))
    out.append(circle(-5, -370, 40, "#ff7a2e", opacity=".35", data_group="night", data_lit="1"))
    # research hut
    out.append(box(100, -110, 120, 110, "#e7e9ef"))
    out.append(path("M92 -110Q160 -170 228 -110Z", "#ffb02e"))
    out.append(L.window(116, -80, 36, 32, "#9fd3ff"))
    out.append(rect(170, -70, 30, 70, "#8d95a8", rx=4))
    out.append(path("M200 -140V-210", stroke="#474260", stroke_width=5))
    out.append(path("M186 -220Q200 -200 214 -220", stroke="#474260", stroke_width=5))
    out.append(palm(-170, 0, 170))
    return "".join(out)


def ruins(L):
    out = []
    steps = [(-210, 0, 420, 80), (-170, -80, 340, 80), (-130, -160, 260, 80), (-90, -240, 180, 80)]
    for i, (x, y, w, h) in enumerate(steps):
        out.append(box(x, y - h, w, h, "#a6a68a", rx=4))
        for k in range(int(w / 40)):
            out.append(rect(x + 6 + k * 40, y - h + 30, 30, 4, "#8a8a70"))
    out.append(box(-60, -390, 120, 70, "#b8b89a", rx=4))
    out.append(poly([(-70, -390), (0, -430), (70, -390)], "#8a8a70"))
    out.append(rect(-26, -380, 52, 60, "#3d3a2a", rx=24))
    out.append(rect(-26, -380, 52, 60, LIT_WARM, rx=24, data_group="night", data_lit="1"))
    out.append(rect(-30, -240, 60, 240, "#c2c2a4"))
    for y in range(-230, 0, 30):
        out.append(rect(-30, y, 60, 5, "#a6a68a"))
    # stone face
    out.append(circle(-130, -110, 20, "#7d7d64"))
    out.append(circle(130, -110, 20, "#7d7d64"))
    # vines over the stones
    out.append(path("M-200 -80Q-150 -200 -60 -300Q0 -360 40 -420", stroke="#3f9e4d", stroke_width=10, stroke_linecap="round"))
    out.append(path("M200 -80Q160 -160 120 -200Q80 -260 60 -330", stroke="#4fc24a", stroke_width=9, stroke_linecap="round"))
    for x, y in ((-150, -190), (-80, -280), (10, -380), (150, -170), (90, -280), (-190, -120)):
        out.append(ellipse(x, y, 18, 10, "#4fc24a", transform="rotate(-30 %d %d)" % (x, y)))
    # torches
    for x in (-110, 110):
        out.append(rect(x - 4, -200, 8, 40, "#7a4b2a"))
        out.append(ellipse(x, -208, 10, 14, "#ff8a3d", data_group="dusk night", data_lit="1"))
    return "".join(out)


def canyon(L):
    out = []
    # mesas either side
    out.append(poly([(-230, 0), (-220, -300), (-110, -300), (-90, 0)], "#d9643a"))
    out.append(poly([(-150, -300), (-110, -300), (-90, 0), (-130, 0)], "#b84e2e"))
    for y in (-240, -170, -100):
        out.append(rect(-224, y, 120, 8, "#c2552f"))
    out.append(rect(-216, -296, 60, 8, "#f08a5a", rx=4))
    out.append(rect(136, -256, 50, 8, "#f59a6a", rx=4))
    out.append(poly([(110, 0), (130, -260), (230, -260), (240, 0)], "#e07a45"))
    out.append(poly([(190, -260), (230, -260), (240, 0), (200, 0)], "#b85a30"))
    # trestle bridge
    out.append(rect(-110, -200, 240, 18, "#7a4b2a"))
    for x in range(-100, 130, 40):
        out.append(path("M%d -182L%d 0M%d -182L%d 0" % (x, x - 14, x + 20, x + 34), stroke="#8a5a33", stroke_width=6))
    for y in (-140, -90, -40):
        out.append(path("M-110 %dH130" % y, stroke="#8a5a33", stroke_width=5))
    # train
    out.append(box(-80, -270, 90, 70, "#3d8bfd", rx=6))
    out.append(rect(-60, -300, 20, 32, "#474260"))
    out.append(L.window(-30, -258, 30, 26, "#9fd3ff"))
    out.append(box(20, -260, 80, 60, "#ff5a5f", rx=6))
    out.append(L.window(34, -250, 22, 20, "#9fd3ff"))
    out.append(L.window(66, -250, 22, 20, "#9fd3ff"))
    for x in (-62, -10, 36, 84):
        out.append(circle(x, -200, 12, "#474260"))
    out.append(circle(-50, -330, 16, "#e7e9ef", opacity=".9"))
    out.append(circle(-30, -360, 22, "#e7e9ef", opacity=".7"))
    out.append(L.glow(-84, -244, 8, "#fff1a8"))
    # station sign post
    out.append(rect(150, -90, 8, 90, "#7a4b2a"))
    out.append(rect(120, -130, 70, 40, "#fff7e6", rx=6))
    out.append(rect(128, -120, 54, 8, "#474260", rx=3))
    return "".join(out)


def launch(L):
    out = []
    # gantry tower
    out.append(rect(-150, -440, 20, 440, "#ff5a5f"))
    out.append(rect(-100, -440, 20, 440, "#ff5a5f"))
    for y in range(-420, 0, 40):
        out.append(path("M-140 %dL-90 %dM-90 %dL-140 %d" % (y, y + 40, y, y + 40), stroke="#c22f4b", stroke_width=5))
    for y in (-350, -220):
        out.append(rect(-90, y, 70, 10, "#c22f4b"))
    # rocket
    out.append(path("M0 -470Q40 -420 40 -330V-80H-40V-330Q-40 -420 0 -470Z", "#fff7e6"))
    out.append(path("M0 -470Q40 -420 40 -330V-80H14V-330Q14 -420 0 -470Z", "#d9d2e4"))
    out.append(path("M0 -470Q22 -444 32 -400H-32Q-22 -444 0 -470Z", "#ff5a5f"))
    out.append(path("M-26 -360Q-26 -300 -26 -220", stroke="#ffffff", stroke_width=8, stroke_linecap="round"))
    out.append(circle(0, -330, 18, "#3d8bfd"))
    out.append(circle(-5, -335, 6, "#9fd3ff"))
    out.append(rect(-40, -200, 80, 16, "#3d8bfd"))
    out.append(path("M-40 -160L-80 -70V-50L-40 -80Z", "#ff5a5f"))
    out.append(path("M40 -160L80 -70V-50L40 -80Z", "#c22f4b"))
    out.append(path("M-26 -80L-34 -50H34L26 -80Z", "#474260"))
    # pad
    out.append(rect(-120, -50, 240, 50, "#8d95a8"))
    out.append(rect(-120, -50, 240, 10, "#b5bccb"))
    out.append(poly([(-60, -50), (-30, 0), (30, 0), (60, -50)], "#474260"))
    # control tower
    out.append(rect(140, -280, 30, 280, "#b5bccb"))
    out.append(rect(160, -280, 10, 280, "#8d95a8"))
    out.append(path("M110 -280L200 -280L190 -340L120 -340Z", "#e7e9ef"))
    out.append(rect(124, -332, 62, 40, "#9fd3ff"))
    out.append(rect(124, -332, 62, 40, LIT, data_group="dusk night", data_lit="1"))
    out.append(path("M110 -340h90l-10 -14h-70z", "#474260"))
    out.append(path("M155 -354v-40", stroke="#474260", stroke_width=4))
    out.append(circle(155, -398, 7, "#ff5a5f"))
    out.append(L.glow(155, -398, 7, "#ff5a5f", when="night"))
    return "".join(out)


def moon(L):
    out = []
    # big dome
    out.append(path("M-200 0A130 130 0 0 1 60 0Z", "#d9e4f2"))
    out.append(path("M-70 -130A130 130 0 0 1 60 0H-40Q-40 -80 -70 -130Z", "#b5c4da"))
    for a in (0.25, 0.5, 0.75):
        out.append(path("M%s 0A%s 130 0 0 1 %s 0" % (f(-70 - 130 * a), f(130 * a), f(-70 + 130 * a)), stroke="#9fb0c8", stroke_width=4))
    out.append(path("M-200 -60H60", stroke="#9fb0c8", stroke_width=0))
    out.append(path("M-160 -74Q-120 -118 -80 -124", stroke="#ffffff", stroke_width=8, stroke_linecap="round", opacity=".8"))
    for x in (-150, -100, -40):
        out.append(L.window(x - 12, -40, 24, 24, "#9fd3ff", rx=12))
    # small dome
    out.append(path("M70 0A70 70 0 0 1 210 0Z", "#e7eef8"))
    out.append(path("M140 -70A70 70 0 0 1 210 0H170Q170 -40 140 -70Z", "#c4d0e2"))
    out.append(L.window(124, -40, 30, 30, "#9fd3ff", rx=15))
    out.append(rect(50, -30, 30, 30, "#b5c4da"))
    # antenna dish
    out.append(path("M150 -70V-230", stroke="#8d95a8", stroke_width=8))
    out.append(path("M100 -250Q150 -190 210 -260Z", "#e7eef8"))
    out.append(path("M154 -236L176 -290", stroke="#8d95a8", stroke_width=4))
    out.append(circle(178, -294, 7, "#ff5a5f"))
    out.append(L.glow(178, -294, 7, "#ff5a5f", when="night"))
    # flag
    out.append(path("M-190 -60V-230", stroke="#c9c2d6", stroke_width=5))
    out.append(rect(-188, -228, 70, 44, "#3ddc5f"))
    out.append(path("M-170 -214l10 12 22-20", stroke="#fff7e6", stroke_width=6, stroke_linecap="round", stroke_linejoin="round"))
    return "".join(out)


def citadel(L):
    out = []
    # glass fortress: walls, towers, a great dome
    out.append(rect(-210, -170, 420, 170, "#6fa888"))
    out.append(rect(150, -170, 60, 170, "#55886c"))
    for x in range(-210, 210, 50):
        out.append(rect(x, -196, 30, 30, "#6fa888"))
    out.append(path("M-140 -170A140 170 0 0 1 140 -170Z", "#bff0e0", opacity=".95"))
    out.append(path("M0 -340A140 170 0 0 1 140 -170H60Q60 -280 0 -340Z", "#98d8c4"))
    for x in (-100, -50, 0, 50, 100):
        out.append(path("M%d -170Q%d -300 0 -340" % (x, x * 0.6), stroke="#4b7a62", stroke_width=5))
    for y in (-220, -270, -310):
        out.append(path("M-140 %dQ0 %d 140 %d" % (y + 50, y - 10, y + 50), stroke="#4b7a62", stroke_width=4, opacity=".7"))
    out.append(path("M-110 -200Q-100 -280 -40 -318", stroke="#ffffff", stroke_width=10, stroke_linecap="round", opacity=".7"))
    out.append(circle(-40, -230, 40, "#ff5a7a"))
    out.append(circle(30, -210, 30, "#a06bff"))
    out.append(circle(-10, -280, 22, "#ffd23f"))
    out.append(path("M-20 -170Q-30 -230 -40 -270", stroke="#2f9440", stroke_width=10))
    for x in (-190, 190):
        out.append(rect(x - 30, -320, 60, 320, "#7dbd9a"))
        out.append(poly([(x - 40, -320), (x, -390), (x + 40, -320)], "#3f9e4d"))
        out.append(L.window(x - 14, -280, 28, 40, "#bff0e0", rx=14, lit="#c6ff8a"))
        out.append(L.window(x - 14, -200, 28, 40, "#bff0e0", rx=14, lit="#c6ff8a"))
    out.append(rect(-40, -100, 80, 100, "#2f6f50", rx=38))
    # thorny tendrils climbing the walls
    out.append(path("M-210 -40Q-150 -120 -180 -230Q-200 -300 -150 -360", stroke="#2f9440", stroke_width=12, stroke_linecap="round"))
    out.append(path("M210 -30Q170 -110 200 -200", stroke="#2f9440", stroke_width=12, stroke_linecap="round"))
    for x, y in ((-168, -130), (-188, -240), (-160, -330), (190, -110), (198, -180)):
        out.append(poly([(x, y), (x + 18, y - 6), (x + 2, y + 10)], "#1f7a3a"))
    out.append(path("M-150 -360q-20 -40 10 -50q20 20 -10 50z", "#ff5a7a"))
    return "".join(out)


LANDMARKS = [camp, maple, farm, harbour, dune, snow, downtown, bamboo, fair, marsh, iron, lava, ruins, canyon, launch, moon, citadel]
