"""Draws the weapons. Each weapon points up with the middle of its grip at (0, 0); the heroes hold the same drawings.

Run from this folder: python3 draw.py
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "heroes"))
from pen import INK, WEIGHT, shape, fill, line, circle, ellipse, svg, group, fmt  # noqa: E402

WOOD, WOOD_S, WOOD_H = "#e9b06b", "#c4813f", "#ffd9a0"
STEEL, STEEL_S, STEEL_H = "#c9d3e3", "#8d99b3", "#f4f8ff"
DARK, DARK_S = "#4a4560", "#2f2b42"


def tape(x, y, w, sw, colour="#f4efe2"):
    return shape(f"M{fmt(x - w)} {fmt(y - 4)}H{fmt(x + w)}V{fmt(y + 4)}H{fmt(x - w)}Z", colour, sw * 0.6)


def baseball_bat(sw=6):
    return (shape("M-7 18Q-8 4-6-30Q-13-90-12-112Q-10-128 0-128Q10-128 12-112Q13-90 6-30Q8 4 7 18Q0 24-7 18Z", WOOD, sw)
            + fill("M4-30Q10-90 8-112Q6-124 0-126Q9-122 9-108Q9-86 3-30Z", WOOD_S)
            + line("M-5-62Q-7-92-6-110", WOOD_H, 4)
            + shape("M-8 -2H8V10H-8Z", "#ff5a5f", sw * 0.7)
            + ellipse(0, 19, 11, 5, WOOD_S, sw * 0.7))


def pan(sw=6):
    return (shape("M-6 16V-40Q0-46 6-40V16Q0 22-6 16Z", "#6b3f23", sw)
            + ellipse(0, -88, 44, 44, "#3b3850", sw)
            + ellipse(0, -88, 33, 33, "#5c5874", 0)
            + fill("M20-110Q36-88 20-62Q36-74 34-92Z", "#47435e")
            + line("M-22-104Q-14-116-2-118", "#8f8aa8", 5)
            + shape("M-7-44H7V-36H-7Z", STEEL, sw * 0.6))


def pitchfork(sw=6):
    tines = "M-24-88V-122Q-24-128-19-122V-92H-3V-128Q0-134 3-128V-92H19V-122Q24-128 24-122V-88Q24-74 0-74Q-24-74-24-88Z"
    return (shape("M-5 22V-76H5V22Q0 27-5 22Z", WOOD, sw)
            + fill("M2-76H5V22H2Z", WOOD_S)
            + shape(tines, STEEL, sw * 0.8)
            + fill("M12-88Q20-80 20-92V-120H24V-88Q24-76 8-75Z", STEEL_S)
            + shape("M-8-76H8V-68H-8Z", "#8a5a33", sw * 0.6))


def umbrella(sw=6):
    canopy = "M-62-78Q-58-128 0-130Q58-128 62-78Q52-86 41-78Q31-88 20-78Q10-88 0-78Q-10-88-20-78Q-31-88-41-78Q-52-86-62-78Z"
    return (shape("M-3 4V-82H3V4Z", DARK, sw * 0.7)
            + shape("M0 0V14Q0 26-11 24Q-18 22-16 14", "none", sw * 1.0)
            + line("M0 0V14Q0 26-11 24Q-18 22-16 14", "#ff5a5f", sw * 0.5)
            + shape(canopy, "#ff5a5f", sw)
            + fill("M20-78Q10-88 0-78Q4-110 0-130Q28-120 20-78Z", "#ffd23f")
            + fill("M-41-78Q-31-88-20-78Q-18-112 0-130Q-36-120-41-78Z", "#ffd23f")
            + fill("M62-78Q52-86 41-78Q48-104 40-116Q60-104 62-78Z", "#c22f4b")
            + line("M-44-96Q-38-114-18-122", "#ffc1c3", 5)
            + circle(0, -132, 4, DARK, sw * 0.6))


def iron_ruler(sw=6):
    body = "M-9 18V-122Q-9-128-3-128H3Q9-128 9-122V18Q9 24 3 24H-3Q-9 24-9 18Z"
    ticks = "".join(f"M-9 {y}h{7 if i % 2 == 0 else 4}" for i, y in enumerate(range(-116, 14, 10)))
    return (shape(body, STEEL, sw)
            + fill("M4-126H9V20H4Z", STEEL_S)
            + line(ticks, INK, 2.5)
            + line("M0-116V-40", STEEL_H, 3)
            + circle(2, 12, 3.5, "#fff", sw * 0.4))


def whip(sw=6):
    return (shape("M-6 22V-30Q0-36 6-30V22Q0 27-6 22Z", "#7a3b22", sw)
            + line("M-6 -8H6M-6 4H6", "#ffd23f", 3)
            + line("M0-32Q-4-58 18-74Q44-92 22-112Q6-126-22-118", INK, sw + 5)
            + line("M0-32Q-4-58 18-74Q44-92 22-112Q6-126-22-118", "#b5532c", 5)
            + line("M-22-118L-34-112M-22-118L-30-128", INK, 3.5)
            + shape("M-8-34H8V-26H-8Z", "#ffd23f", sw * 0.6))


def axe(sw=6):
    head = "M-6-124L22-122Q40-132 46-118Q54-96 46-76Q40-62 22-72L-6-74Z"
    return (shape("M-6 22Q-8-40-6-120H6Q8-40 6 22Q0 27-6 22Z", WOOD, sw)
            + fill("M2-118H6Q8-40 6 20H2Z", WOOD_S)
            + shape(head, STEEL, sw)
            + fill("M40-122Q52-98 44-78Q36-68 28-72Q44-96 40-122Z", STEEL_S)
            + line("M44-112Q49-98 45-82", STEEL_H, 3.5)
            + shape("M-12-126H8V-70H-12Z", "#8a5a33", sw * 0.8)
            + line("M-8 0H8M-8 8H8", "#8a5a33", 4))


def boxing_glove(sw=6):
    glove = "M-22-10Q-34-40-32-72Q-30-104 0-108Q32-108 34-76Q36-44 22-10Z"
    return (shape("M-20 -14H20V18Q0 26-20 18Z", "#fff7e6", sw)
            + fill("M8-12H20V16Q14 20 8 20Z", "#d9b98a")
            + shape(glove, "#ff5a5f", sw)
            + fill("M24-92Q40-60 20-12H8Q28-50 24-92Z", "#c22f4b")
            + shape("M-32-62Q-46-60-44-42Q-42-28-26-30", "#ff5a5f", sw)
            + line("M-20-86Q-12-98 2-100", "#ffb3b5", 6)
            + line("M-16 -2H16", INK, 3))


def electric_drill(sw=6):
    return (shape("M-11 20Q-14 6-10-30H12Q14 6 12 20Q0 26-11 20Z", DARK, sw)
            + shape("M-26-32Q-30-70-20-80H22Q30-66 24-32Z", "#ffb02e", sw)
            + fill("M12-78H22Q28-62 24-34H12Z", "#d97814")
            + shape("M-10-80V-96H10V-80Z", DARK, sw * 0.8)
            + shape("M-4-96L-3-130Q0-134 3-130L4-96Z", STEEL, sw * 0.7)
            + line("M-3-104L3-110M-3-114L3-120M-3-124L2-128", INK, 2.5)
            + shape("M8-26H16V-12H8Z", "#ff5a5f", sw * 0.6)
            + line("M-18-68Q-16-76-8-76", "#ffe0a0", 4))


def katana(sw=6):
    blade = "M-4-14Q-6-80 4-132Q10-86 5-14Z"
    return (shape("M-6 24V-6H6V24Q0 29-6 24Z", "#3b2f5c", sw)
            + line("M-6 2L6 10M-6 10L6 18M-6 18L4 24", "#8c7bd6", 3)
            + shape(blade, STEEL, sw * 0.8)
            + fill("M1-20Q-1-80 4-128Q8-86 4-20Z", STEEL_S)
            + line("M-1-40Q-2-80 2-112", "#fff", 2.5)
            + ellipse(0, -10, 16, 5, "#ffd23f", sw * 0.7))


def pistol(sw=6):
    # A detective's revolver, muzzle up: grip, drum, long barrel and the sight on top.
    return (shape("M-12 24L-14-8H10L12 24Q0 30-12 24Z", "#8a5a33", sw)
            + line("M-8 4H6M-8 14H6", "#6b4327", 3)
            + shape("M10-4Q26-2 22 14Q18 20 10 16", "none", sw * 0.8)
            + shape("M-5-56V-112H5V-56Z", DARK, sw * 0.9)
            + fill("M1-110H5V-58H1Z", DARK_S)
            + shape("M-3-112V-120H3V-112Z", DARK, sw * 0.6)
            + shape("M-16-56Q-18-30-16-8H14Q16-30 14-56Z", "#6d6785", sw)
            + line("M-6-52V-12M4-52V-12", DARK_S, 3)
            + shape("M-16-8L-24-4L-20 2L-12-2Z", DARK, sw * 0.6)
            + line("M-10-50V-20", "#a9a3c0", 3))


def knife(sw=6):
    return (shape("M-7 22V-10H7V22Q0 27-7 22Z", "#b5532c", sw)
            + circle(0, 10, 2.5, "#ffd23f", 0)
            + shape("M-14-12H14V-18H-14Z", "#8d99b3", sw * 0.7)
            + shape("M-7-18V-86Q-2-100 8-96L8-18Z", STEEL, sw * 0.8)
            + fill("M2-20V-90Q5-96 8-96V-20Z", STEEL_S)
            + line("M-3-30V-78", "#fff", 2.5))


def long_stick(sw=6):
    return (shape("M-7 30Q-8-40-7-136Q0-142 7-136Q8-40 7 30Q0 36-7 30Z", "#c7763a", sw)
            + fill("M2-134Q6-40 5 28H1Q2-40 2-134Z", "#9a5526")
            + shape("M-9-122H9V-108H-9Z", "#ff5a5f", sw * 0.6)
            + shape("M-9 12H9V26H-9Z", "#ff5a5f", sw * 0.6)
            + line("M-2-92V-20", "#f3b178", 3))


def sniper_rifle(sw=6):
    # A long ranger's rifle, muzzle up: wooden stock, body, a big scope on the left and a long barrel.
    return (shape("M-12 32Q-18 14-12-12H10Q14 6 18 32Q4 38-12 32Z", "#a0703f", sw)
            + fill("M6-10H10Q14 6 17 30Q10 34 6 34Z", "#7a4f28")
            + shape("M-10-12V-70H10V-12Z", "#4b6b3a", sw)
            + fill("M4-68H10V-14H4Z", "#3a5530")
            + shape("M-4-70V-134H4V-70Z", DARK, sw * 0.8)
            + shape("M-6-134H6V-142H-6Z", DARK, sw * 0.6)
            + shape("M-28-62V-22Q-28-16-22-16H-16Q-10-16-10-22V-62Q-10-68-16-68H-22Q-28-68-28-62Z", DARK, sw * 0.8)
            + ellipse(-19, -70, 9, 5, "#7df0ff", sw * 0.6, ' data-lit=""')
            + ellipse(-19, -14, 7, 4, DARK_S, sw * 0.5)
            + line("M-24-56V-28", "#7c7694", 3)
            + shape("M10-2Q22 0 18 14Q14 18 8 14", "none", sw * 0.7)
            + line("M-4-60V-22", "#7c9a5c", 3))


def machine_gun(sw=6):
    # A heavy gun, muzzle up: stock, body with the drum of rounds, a holed barrel jacket and a carry handle.
    holes = "".join(circle(0, y, 2.6, DARK_S, 0) for y in (-86, -98, -110))
    rounds = "".join(shape(f"M{x - 3} {y - 7}h6v10q-3 5-6 0z", "#ffd23f", 2.5) for x, y in ((24, 4), (30, 14), (34, 26)))
    return (shape("M-12 30Q-14 12-10-4H10Q14 12 12 30Q0 36-12 30Z", "#6b3f23", sw)
            + rounds
            + shape("M-18-2V-70Q-18-76-12-76H12Q18-76 18-70V-2Z", "#556b2f", sw)
            + fill("M8-74H18V-4H8Z", "#3f5222")
            + shape("M-9-76V-122H9V-76Z", "#6d6785", sw * 0.8) + holes
            + shape("M-4-122V-134H4V-122Z", DARK, sw * 0.6)
            + shape("M-7-134H7V-140H-7Z", DARK, sw * 0.5)
            + shape("M16-60Q42-58 40-32Q38-10 16-12Z", DARK, sw * 0.8)
            + line("M22-50Q32-46 30-24", "#ffd23f", 4)
            + shape("M-18-56H-28V-26H-18", "none", sw * 0.8)
            + line("M-12-64V-16", "#7f9a48", 4))


def rpg(sw=6):
    warhead = "M-12-100Q-16-118 0-138Q16-118 12-100Z"
    return (shape("M-7 30V6H7V30Q0 34-7 30Z", DARK, sw * 0.8)
            + shape("M-10 20V-98H10V20Z", "#556b2f", sw)
            + fill("M4-96H10V18H4Z", "#3f5222")
            + shape("M-14 -6H14V6H-14Z", DARK, sw * 0.7)
            + shape(warhead, "#ff5a5f", sw)
            + fill("M4-102Q10-118 0-136Q14-120 12-102Z", "#c22f4b")
            + shape("M-10-100H10L14-92H-14Z", DARK, sw * 0.7)
            + shape("M10-40H20V-20H10Z", DARK, sw * 0.6)
            + line("M-5-86V-10", "#7f9a48", 4))


def candlestick(sw=6):
    flame = "M0-136Q14-116 8-104Q4-98 0-98Q-4-98-8-104Q-14-116 0-136Z"
    return (shape("M-18 22Q-18 10 0 8Q18 10 18 22Z", "#e0a63a", sw)
            + shape("M-5 8V-56H5V8Z", "#f0c04a", sw * 0.8)
            + ellipse(0, -30, 9, 6, "#f0c04a", sw * 0.7)
            + shape("M-22-62Q-22-52 0-52Q22-52 22-62Z", "#f0c04a", sw)
            + shape("M-10-62V-94Q0-98 10-94V-62Z", "#fff7e6", sw * 0.8)
            + fill("M4-94Q8-94 10-93V-62H4Z", "#e8d9bd")
            + line("M0-96V-100", INK, 3)
            + group(shape(flame, "#ffb02e", sw * 0.6) + fill("M0-124Q6-112 3-106Q0-102-3-106Q-6-112 0-124Z", "#fff3a0"),
                    extra=' data-lit=""')
            + line("M-14 16Q-4 12 6 14", "#ffe39a", 3))


def hit(sw=6, skin=("#f2b385", "#d98f63")):
    # A taped fist, knuckles up, wrist at the grip; a hero can lend it his own skin.
    return (shape("M-16 24V-14H16V24Q0 30-16 24Z", skin[0], sw)
            + fill("M6-12H16V22Q12 26 6 26Z", skin[1])
            + shape("M-16-8H16V4H-16Z", "#f4efe2", sw * 0.6)
            + shape("M-30-30Q-34-70-20-84Q-6-92 8-88Q28-86 32-66Q36-38 24-14H-18Q-28-20-30-30Z", skin[0], sw)
            + fill("M20-80Q34-56 22-16H14Q28-48 20-80Z", skin[1])
            + shape("M-26-66H30V-52H-26Z", "#f4efe2", sw * 0.6)
            + line("M-10-84V-68M8-86V-68", INK, 3)
            + shape("M-30-38Q-44-34-38-20Q-30-12-18-20", skin[0], sw * 0.8)
            + line("M-20-80Q-12-88 0-88", "#ffe3cf", 4))


# The member name of each weapon skill, the drawing, and the point about which it turns.
WEAPONS = {
    "BaseballBat": baseball_bat, "Axe": axe, "Katana": katana, "ElectricDrill": electric_drill, "Pistol": pistol,
    "IronRuler": iron_ruler, "SniperRifle": sniper_rifle, "Pitchfork": pitchfork, "BoxingGlove": boxing_glove,
    "LongStick": long_stick, "Pan": pan, "Knife": knife, "Whip": whip, "Umbrella": umbrella,
    "MachineGun": machine_gun, "RPG": rpg, "Candlestick": candlestick, "Hit": hit,
}


def main():
    here = os.path.dirname(os.path.abspath(__file__))
    for name, draw in WEAPONS.items():
        with open(os.path.join(here, f"{name}.svg"), "w") as out:
            # Shown at its own size, so its outline is the plain 6 units.
            out.write(svg(draw(6 / WEIGHT), "-80 -145 160 180"))


if __name__ == "__main__":
    main()
