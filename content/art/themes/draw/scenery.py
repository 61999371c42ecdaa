"""The level scenery of every place: sky and land in one drawing, the sky by time of day, and the board's tile."""
import random
from kit import *
from places import *
from landmarks import LANDMARKS

P = Place
PLACES = [
    P(0, name="camp", sky=("#4aa8ff", "#d8f3ff"), far="hills", farcol="#8fcf7a", mid=mid_camp, side="right",
      edge=("bushes", "#3f9e4d"), ground=("#5cb85a", "#2f7d4a"), tile=("grass", "#7fd36a")),
    P(1, name="maple", sky=("#4aa8ff", "#e4f6ff"), far="town", farcol="#a9c8f0", roofs=("gable", "flat"), mid=mid_town("maple"), side="left",
      edge=("bushes", "#3f9e4d"), ground=("#58b457", "#2f7d4a"), tile=("grass", "#86d46c")),
    P(2, name="farm", sky=("#52b4ff", "#fff4d0"), far="fields", farcol="#d9d27a", mid=mid_town("farm"), side="right",
      edge=("fence", "#fff1d6"), ground=("#8cc850", "#4f8f3a"), tile=("field", "#d2ae74")),
    P(3, name="harbour", sky=("#5a9ee0", "#d6eaf6"), far="sea", farcol="#6fb0e6", mid=mid_town("harbour"), side="right",
      edge=("quay",), hill="#a3abb8", ground=("#8d6a4a", "#5e4434"), tile=("planks", "#c0925e")),
    P(4, name="dune", sky=("#3da0ff", "#ffe9b8"), far="dunes", farcol="#f5d59a", mid=mid_trees("dune"), side="right",
      edge=("dunes", "#f2c27a"), ground=("#efbf78", "#c98a4a"), tile=("sand", "#f5d08f")),
    P(5, name="snow", sky=("#6ab8ff", "#e6f4ff"), far="peaks", farcol="#b9cdea", mid=mid_trees("pines"), side="left",
      edge=("snow",), ground=("#eef4ff", "#b8cbe8"), tile=("snow", "#d3e3fa")),
    P(6, name="downtown", sky=("#4aa8ff", "#e8f0ff"), far="town", farcol="#c8a8a0", roofs=("flat", "flat", "gable"), mid=mid_town("downtown"),
      side="right", edge=("fence", "#b9654a"), ground=("#a89888", "#6f6058"), tile=("cobbles", "#c9b8a6")),
    P(7, name="bamboo", sky=("#7cc8e8", "#eef8e6"), far="pagodas", farcol="#a8d0a0", mid=mid_trees("bamboo"), side="right",
      edge=("bushes", "#4a9a40"), ground=("#78b458", "#3f7a3a"), tile=("mat", "#dccb8e")),
    P(8, name="fair", sky=("#44b0ff", "#e6f8ff"), far="sea", farcol="#7cc4f0", mid=mid_town("fair"), side="right",
      edge=("fence", "#ff8a8a"), ground=("#e0b078", "#a87a4a"), tile=("boards", "#f0d4a0")),
    P(9, name="marsh", sky=("#8fb8c8", "#e4ecdc"), far="hills", farcol="#a8bfb0", mid=mid_trees("marsh"), side="right",
      edge=("bushes", "#5f8a4a"), ground=("#6f8f4a", "#44603a"), tile=("moss", "#8fae62")),
    P(10, name="iron", sky=("#7f9cc0", "#dde2ea"), far="factories", farcol="#aab4c6", mid=mid_trees("iron"), side="right",
      edge=("rail",), ground=("#8a8f99", "#5a5f6a"), tile=("plate", "#a9afbb")),
    P(11, name="lava", sky=("#5aa8ff", "#ffd8b0"), far="islands", farcol="#a89aa8", mid=mid_trees("lava"), side="right",
      edge=("rocks", "#5e4555"), ground=("#6a5060", "#3e2c3a"), tile=("basalt", "#9a8290")),
    P(12, name="ruins", sky=("#5ab0e8", "#e4f7dc"), far="jungle", farcol="#86c48a", mid=mid_trees("ruins"), side="right",
      edge=("bushes", "#2f8a45"), ground=("#4f9a48", "#2a6a3a"), tile=("flag", "#b9b99b")),
    P(13, name="canyon", sky=("#4aa0f0", "#ffe2b8"), far="mesas", farcol="#e8a888", mid=mid_trees("canyon"), side="right",
      edge=("rail",), ground=("#d9824a", "#a85a30"), tile=("redrock", "#e3985f")),
    P(14, name="launch", sky=("#5ab0ff", "#eaf5ff"), far="peaks", farcol="#c0cfe6", mid=mid_trees("launch"), side="right",
      edge=("snow",), ground=("#dfe4ee", "#a8b2c4"), tile=("concrete", "#c9ced8")),
    P(15, name="moon", sky=("#0e0f2e", "#34306a"), far="craters", farcol="#8e8aa8", mid=mid_trees("moon"), side="right",
      edge=("rocks", "#a8a8bc"), ground=("#c4c4d4", "#8a8aa0"), tile=("regolith", "#c2c0d6"), space=True),
    P(16, name="citadel", sky=("#6fcab8", "#eafff2"), far="glass", farcol="#9fd8c8", mid=mid_trees("citadel"), side="right",
      edge=("bushes", "#2f7a40"), ground=("#3f8a50", "#245a38"), tile=("glass", "#a8dcc8")),
]


def sky(p, r):
    """Three skies; dusk and night keep their own colours (data-lit), they are not the day sky darkened."""
    top, bottom = p.sky
    out = []
    if getattr(p, "space", False):
        def earth(night_side=None):
            # The home planet with its seas and lands; after day the side away from the sun turns dark.
            out = [circle(250, 220, 90, "#3d8bfd"), path("M190 180q40 -30 70 0t60 20q-20 40 -60 30q-50 10 -70 -50z", "#3ddc5f"),
                   path("M276 268q20 -16 40 -4q-6 20 -26 22z", "#3ddc5f"),
                   path("M230 290q30 -20 60 -10", stroke="#ffffff", stroke_width=14, stroke_linecap="round", opacity=".7")]
            if night_side:
                out.append(path(night_side, "#0e1640", opacity=".72"))
            out.append(circle(250, 220, 90, "none", stroke="#9fd3ff", stroke_width=8, opacity=".5"))
            return "".join(out)

        day = [lingrad("skyday", [(0, top), (1, bottom)]), rect(0, 0, 1080, 1920, "url(#skyday)"), stars(r, 90, 0, 0, 1080, 640), earth()]
        sx = 170 if p.side == "right" else 910
        dusk = [lingrad("skydusk", [(0, "#140d30"), (1, "#4a2c6a")]), rect(0, 0, 1080, 1920, "url(#skydusk)"),
                stars(random.Random(5), 100, 0, 0, 1080, 640), earth("M250 130A90 90 0 0 1 250 310Z")]
        night = [lingrad("skynight", [(0, "#05051a"), (1, "#1e1a48")]), rect(0, 0, 1080, 1920, "url(#skynight)"),
                 stars(random.Random(6), 130, 0, 0, 1080, 640), earth("M250 130A90 90 0 0 1 250 310A60 90 0 0 1 250 130Z")]
    else:
        day = [lingrad("skyday", [(0, top), (0.75, bottom), (1, bottom)]), rect(0, 0, 1080, 1920, "url(#skyday)"),
               sun(150 if p.side == "right" else 930, 225, 60, "#fff2a8")]
        for i in range(3):
            day.append(cloud(r.uniform(80, 1000), r.uniform(130, 330), r.uniform(0.6, 1.3)))
        sx = 170 if p.side == "right" else 910
        dusk = [lingrad("skydusk", [(0, "#4b3f96"), (0.45, "#d9739a"), (0.75, "#ffb57a"), (1, "#ffd89a")]), rect(0, 0, 1080, 1920, "url(#skydusk)"),
                circle(sx, 300, 120, "#ffe08a", opacity=".35"), circle(sx, 300, 78, "#ffd36a")]
        for i in range(3):
            dusk.append(cloud(r.uniform(80, 1000), r.uniform(150, 330), r.uniform(0.6, 1.3), "#ffc2b8", 0.7))
        night = [lingrad("skynight", [(0, "#0f1440"), (0.7, "#2c3a86"), (1, "#45509c")]), rect(0, 0, 1080, 1920, "url(#skynight)"),
                 stars(random.Random(p.id + 50), 90, 0, 0, 1080, 560), moon(930 if p.side == "left" else 150, 225, 56)]
        night.append(cloud(700, 300, 0.8, "#6a74b8", 0.5))
    return g([g(day, data_group="day"), g(dusk, data_group="dusk", data_lit="1"), g(night, data_group="night", data_lit="1")],
             data_group="sky")


def far(p, L, r):
    c = mix(p.farcol, p.sky[1], 0.35)
    y = 600
    k = p.far
    if k == "hills":
        return far_hills(r, 400, mix(c, p.sky[1], 0.3), 90) + far_hills(r, 500, c, 60)
    if k == "town":
        return far_town(r, y, mix(c, p.sky[1], 0.25), L, roofs=p.roofs, hmin=260, hmax=420) + far_town(random.Random(p.id), y, c, L, roofs=p.roofs)
    if k == "fields":
        out = [far_hills(r, 400, mix("#b8d880", p.sky[1], 0.4), 80), far_hills(r, 520, c, 50)]
        for i in range(6):
            out.append(path("M%d 560q60 -30 150 -20" % (i * 190 - 40), stroke=light(c, 0.3), stroke_width=8, stroke_linecap="round"))
        out.append(far_town(random.Random(3), 560, mix("#d9a080", p.sky[1], 0.4), L, roofs=("gable",), hmin=40, hmax=70, x0=600, x1=800))
        return "".join(out)
    if k == "sea":
        out = [sea(560, c, None, 80)]
        for x, s in ((180, 1), (640, 0.7)):
            out.append(g([path("M-60 0h120l-20 24h-80z", mix("#474260", p.sky[1], 0.5)), rect(-20, -40, 40, 40, mix("#fff7e6", p.sky[1], 0.3)),
                          rect(-4, -70, 8, 30, mix("#ff5a5f", p.sky[1], 0.4))], transform="translate(%d 500) scale(%s)" % (x, f(s))))
        return "".join(out)
    if k == "dunes":
        return far_hills(r, 420, mix(c, p.sky[1], 0.3), 70, 4) + far_town(r, 560, mix("#e8a867", p.sky[1], 0.45), L, roofs=("flat", "dome"),
                                                                          hmin=50, hmax=110) + far_hills(r, 560, c, 30, 5)
    if k == "peaks":
        return far_peaks(r, 560, mix(c, p.sky[1], 0.2), "#ffffff", 300, 420) + far_peaks(r, 600, c, "#f4f8ff", 120, 200, 6)
    if k == "pagodas":
        return far_hills(r, 380, mix(c, p.sky[1], 0.35), 110) + far_town(r, 570, mix("#b89a80", p.sky[1], 0.45), L, roofs=("pagoda",), hmin=60,
                                                                       hmax=130, x0=80, x1=700) + far_hills(r, 560, c, 40)
    if k == "factories":
        out = [far_town(r, y, mix(c, p.sky[1], 0.25), L, roofs=("flat",), hmin=240, hmax=380), far_town(r, y, c, L, roofs=("flat",), hmin=90, hmax=200)]
        for x, h in ((240, 330), (300, 300), (720, 360)):
            out.append(rect(x, y - h, 28, h, mix("#b5533c", p.sky[1], 0.5)))
            out.append(circle(x + 20, y - h - 30, 34, mix("#d6d2dc", p.sky[1], 0.3), opacity=".7"))
        return "".join(out)
    if k == "islands":
        out = [sea(580, mix("#3d8bfd", p.sky[1], 0.35), None, 90)]
        for x, w, h in ((250, 160, 90), (620, 120, 60)):
            out.append(path("M%d 540Q%d %d %d 540Z" % (x - w, x, 540 - h * 2, x + w), mix("#7a5a6a", p.sky[1], 0.5)))
        return "".join(out)
    if k == "jungle":
        out = [far_hills(r, 380, mix(c, p.sky[1], 0.3), 120)]
        out.append(g([poly([(-80, 0), (-60, -60), (60, -60), (80, 0)], mix("#a6a68a", p.sky[1], 0.45)),
                      poly([(-50, -60), (-34, -110), (34, -110), (50, -60)], mix("#a6a68a", p.sky[1], 0.4))], transform="translate(560 520)"))
        out.append(far_hills(r, 560, c, 50, 8))
        return "".join(out)
    if k == "mesas":
        out = []
        for x, w, h in ((-40, 260, 330), (300, 200, 270), (560, 300, 360), (900, 240, 300)):
            cc = mix(c, p.sky[1], 0.25)
            out.append(poly([(x, 600), (x + 20, 600 - h), (x + w - 20, 600 - h), (x + w, 600)], cc))
            out.append(rect(x + 18, 600 - h + 40, w - 36, 10, dark(cc, 0.06)))
        out.append(far_hills(r, 580, c, 30))
        return "".join(out)
    if k == "craters":
        return far_hills(r, 440, mix(c, "#34306a", 0.4), 90) + far_hills(r, 570, c, 30) + "".join(
            ellipse(x, 575, 60, 12, dark(c, 0.1)) for x in (200, 520, 860))
    if k == "glass":
        out = [far_hills(r, 420, mix("#7fbf90", p.sky[1], 0.4), 80)]
        out.append(far_town(r, y, c, L, roofs=("dome",), hmin=200, hmax=400, win=light(c, 0.4)))
        return "".join(out)
    return ""


def edge(p):
    k = p.edge[0]
    if k == "bushes":
        return edge_bushes(p.edge[1], p.id)
    if k == "snow":
        return edge_snow(p.id)
    if k == "dunes":
        return edge_dunes(p.edge[1], p.id)
    if k == "quay":
        return edge_quay()
    if k == "rocks":
        return edge_rocks(p.edge[1], p.id)
    if k == "fence":
        return edge_fence(p.edge[1])
    if k == "rail":
        return edge_rail()
    return ""


def ground_details(p, r):
    top, bottom = p.ground
    out = []
    k = p.tile[0]
    pts = [(r.uniform(20, 1060), r.uniform(1600, 1900)) for _ in range(14)] + [(r.uniform(8, 48), r.uniform(700, 1550)) for _ in range(4)] + \
          [(r.uniform(1032, 1072), r.uniform(700, 1550)) for _ in range(4)]
    if k in ("grass", "moss", "flag", "field"):
        out.append(tufts(pts, light(top, 0.2)))
        for x, y in pts[:6]:
            c = r.choice(("#ffd23f", "#ff8fb0", "#ffffff"))
            out.append(circle(x + 30, y - 6, 7, c))
            out.append(circle(x + 30, y - 6, 3, "#ff8a3d"))
    elif k in ("sand", "redrock", "basalt", "regolith", "snow", "concrete"):
        for x, y in pts:
            out.append(ellipse(x, y, r.uniform(10, 24), r.uniform(6, 12), dark(top, 0.12)))
            out.append(ellipse(x - 4, y - 3, r.uniform(5, 10), r.uniform(3, 5), light(top, 0.2)))
    else:
        for yy in range(1600, 1920, 46):
            out.append(rect(-10, yy, 1100, 4, dark(top, 0.15)))
        for x, y in pts[:10]:
            out.append(circle(x, y, 3, dark(top, 0.3)))
    return "".join(out)


def vines(p):
    out = [vine([(20, 640), (-10, 520), (60, 470), (110, 420), (70, 330)]),
           vine([(1060, 640), (1090, 510), (1020, 470), (960, 420), (1016, 330)])]
    for x, y, rot, s in ((60, 470, -10, 1.1), (74, 340, -70, 1.0), (1020, 470, 190, 1.1), (1016, 345, -110, 1.0), (-4, 560, 20, 0.9), (1084, 560, 160, 0.9)):
        out.append(leaf(x, y, rot, s))
    return "".join(out)


def level(p):
    r = random.Random(p.id * 7 + 1)
    L = Lights(p.id * 13 + 3)
    top, bottom = p.ground
    land = [far(p, L, r), far_sight(p.name, p.sky[1], L, r)]
    mid = p.mid(L, r)
    lm = LANDMARKS[p.id](L)
    # The landmark stands on a rise at one side, above the missions panel, where the player sees it at once.
    hill = getattr(p, "hill", None) or mix(top, p.sky[1], 0.18)
    if p.side == "right":
        land.append(g(mid, transform="translate(0 0)"))
        lx, hx = 915, (600, 1100)
    else:
        land.append(g(mid, transform="translate(650 0)"))
        lx, hx = 165, (-20, 480)
    land.append(path("M%d 640C%d 420 %d 350 %d 350S%d 420 %d 640Z" % (hx[0], hx[0] + 80, lx - 160, lx, lx + 160 if p.side == "left" else 1180,
                                                                     hx[1] if p.side == "left" else 1180), hill))
    land.append(ellipse(lx, 352, 150, 14, dark(hill, 0.12)))
    land.append(g(lm, transform="translate(%d 356) scale(%s)" % (lx, "0.7" if p.id == 16 else "0.6")))
    land.append(lingrad("ground", [(0, top), (1, bottom)]))
    land.append(rect(-10, 600, 1100, 1330, "url(#ground)"))
    land.append(edge(p))
    land.append(rect(-10, 640, 1100, 40, top, opacity=".6"))
    land.append(ground_details(p, r))
    land.append(corner_prop(p.tile[0], 80, 1880, 1.1))
    land.append(g(corner_prop(p.tile[0], 0, 0, 0.9), transform="translate(1000 1790)"))
    land.append(vines(p))
    return svg(1080, 1920, [sky(p, r), g(land, data_group="land")])


def tile_svg(p):
    return tile(p.tile[0], p.tile[1], p.id)


LANDMARK_FIT = {6: 0.42, 14: 0.44, 3: 0.5, 8: 0.5}


def icon(p):
    """The billboard's badge of a place: its landmark under its own sky, in a rounded frame."""
    L = Lights(p.id)
    s = LANDMARK_FIT.get(p.id, 0.52)
    top, bottom = p.sky
    clip = '<clipPath id="frame"><rect x="12" y="12" width="276" height="276" rx="46"/></clipPath>'
    inner = [lingrad("iconsky", [(0, top), (1, bottom)]), rect(0, 0, 300, 300, "url(#iconsky)")]
    if getattr(p, "space", False):
        inner.append(stars(random.Random(2), 20, 20, 20, 280, 160))
        inner += [circle(70, 70, 30, "#3d8bfd"), path("M52 58q14 -10 24 0t20 6q-8 14 -20 10q-16 4 -24 -16z", "#3ddc5f")]
    else:
        inner.append(cloud(80, 90, 0.45))
    inner.append(rect(0, 236, 300, 70, p.ground[0]))
    inner.append(rect(0, 236, 300, 10, light(p.ground[0], 0.2)))
    inner.append(g(LANDMARKS[p.id](L), transform="translate(150 250) scale(%s)" % f(s)))
    body = [rect(6, 14, 288, 288, "#2b1b3d", rx=50, opacity=".25"),
            g(inner, clip_path="url(#frame)"),
            rect(12, 12, 276, 276, "none", rx=46, stroke="#fff7e6", stroke_width=10),
            rect(7, 7, 286, 286, "none", rx=50, **ink(6))]
    return svg(300, 300, body, clip)
