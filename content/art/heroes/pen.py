"""The shared pen of the character drawings: ink outlines, shades, highlights and faces.

Every character is drawn in one frame: x from -100 to 100, y from -140 to 140, the figure standing on y = 74.
A board piece is the square (-105, -112) to (105, 98): the figure fills about four fifths of its cell, leaving the
bottom edge to the hit-point pips, and a 6-unit outline is about 5 units on the piece.
"""

INK = "#2b1b3d"

# The pieces show the frame at 185 / 210 of its size, so every line is drawn this much heavier to keep an outline
# of 6 units on the board.
WEIGHT = 210 / 185


def fmt(v):
    return f"{v:.2f}".rstrip("0").rstrip(".") if isinstance(v, float) else str(v)


def shape(d, fill, sw=6, extra=""):
    """A touchable shape: base colour with a round-joined ink outline."""
    stroke = (f' stroke="{INK}" stroke-width="{fmt(sw * WEIGHT)}" stroke-linejoin="round" stroke-linecap="round"'
              if sw else "")
    return f'<path d="{d}" fill="{fill}"{stroke}{extra}/>'


def fill(d, colour, extra=""):
    """A shade or a patch inside a shape: no outline."""
    return f'<path d="{d}" fill="{colour}"{extra}/>'


def line(d, colour=INK, sw=4, extra=""):
    return f'<path d="{d}" fill="none" stroke="{colour}" stroke-width="{fmt(sw * WEIGHT)}" stroke-linecap="round" stroke-linejoin="round"{extra}/>'


def circle(cx, cy, r, colour, sw=6, extra=""):
    stroke = f' stroke="{INK}" stroke-width="{fmt(sw * WEIGHT)}"' if sw else ""
    return f'<circle cx="{fmt(cx)}" cy="{fmt(cy)}" r="{fmt(r)}" fill="{colour}"{stroke}{extra}/>'


def ellipse(cx, cy, rx, ry, colour, sw=6, extra=""):
    stroke = f' stroke="{INK}" stroke-width="{fmt(sw * WEIGHT)}" stroke-linejoin="round"' if sw else ""
    return f'<ellipse cx="{fmt(cx)}" cy="{fmt(cy)}" rx="{fmt(rx)}" ry="{fmt(ry)}" fill="{colour}"{stroke}{extra}/>'


def group(body, groups=None, transform=None, extra=""):
    g = f' data-group="{groups}"' if groups else ""
    t = f' transform="{transform}"' if transform else ""
    return f"<g{g}{t}{extra}>{body}</g>"


def shadow(cx=0, cy=73, rx=56, ry=11):
    return ellipse(cx, cy, rx, ry, INK, 0, ' opacity=".26"')


def svg(body, box="-100 -140 200 280"):
    return f'<svg xmlns="http://www.w3.org/2000/svg" viewBox="{box}">\n{body}\n</svg>\n'


# Faces. (lx, ly) and (rx, ry) are the eye centres, (mx, my) the middle of the mouth.

def eyes_open(lx, ly, rx, ry, size=11, iris=INK, lashes=False, look=2):
    out = []
    for (x, y, side) in ((lx, ly, -1), (rx, ry, 1)):
        out.append(ellipse(x, y, size, size * 1.15, "#fff", 4))
        out.append(circle(x + look, y + 2, size * 0.55, iris, 0))
        if iris != INK:
            out.append(circle(x + look, y + 2, size * 0.28, INK, 0))
        out.append(circle(x + look + 3, y - 2, size * 0.22, "#fff", 0))
        if lashes:
            out.append(line(f"M{fmt(x + side * size * 0.7)} {fmt(y - size * 0.9)}l{fmt(side * 6)} -5", INK, 3.5))
    return "".join(out)


def eyes_happy(lx, ly, rx, ry, size=11):
    w = size * 0.95
    return line(f"M{fmt(lx - w)} {fmt(ly + 2)}Q{fmt(lx)} {fmt(ly - size * 1.3)} {fmt(lx + w)} {fmt(ly + 2)}"
                f"M{fmt(rx - w)} {fmt(ry + 2)}Q{fmt(rx)} {fmt(ry - size * 1.3)} {fmt(rx + w)} {fmt(ry + 2)}", INK, 5)


def eyes_pain(lx, ly, rx, ry, size=11):
    w = size * 0.8
    return line(f"M{fmt(lx - w)} {fmt(ly - w)}L{fmt(lx + w * 0.7)} {fmt(ly)}L{fmt(lx - w)} {fmt(ly + w)}"
                f"M{fmt(rx + w)} {fmt(ry - w)}L{fmt(rx - w * 0.7)} {fmt(ry)}L{fmt(rx + w)} {fmt(ry + w)}", INK, 5)


def eyes_angry(lx, ly, rx, ry, size=11, iris=INK):
    out = eyes_open(lx, ly, rx, ry, size, iris, look=0)
    out += line(f"M{fmt(lx - size * 1.4)} {fmt(ly - size * 1.7)}L{fmt(lx + size * 0.9)} {fmt(ly - size * 0.9)}"
                f"M{fmt(rx + size * 1.4)} {fmt(ry - size * 1.7)}L{fmt(rx - size * 0.9)} {fmt(ry - size * 0.9)}", INK, 7)
    return out


def mouth_smile(mx, my, w=10):
    return line(f"M{fmt(mx - w)} {fmt(my)}Q{fmt(mx)} {fmt(my + w * 0.8)} {fmt(mx + w)} {fmt(my - 1)}", INK, 4)


def mouth_open(mx, my, w=16, tongue="#ff7b8a"):
    h = w * 1.25
    return (shape(f"M{fmt(mx - w)} {fmt(my)}H{fmt(mx + w)}Q{fmt(mx + w * 0.9)} {fmt(my + h)} {fmt(mx)} {fmt(my + h)}"
                  f"Q{fmt(mx - w * 0.9)} {fmt(my + h)} {fmt(mx - w)} {fmt(my)}Z", "#7a1f3d", 4)
            + fill(f"M{fmt(mx - w * 0.5)} {fmt(my + h * 0.8)}Q{fmt(mx)} {fmt(my + h * 0.4)} {fmt(mx + w * 0.5)} {fmt(my + h * 0.8)}"
                   f"Q{fmt(mx)} {fmt(my + h * 1.05)} {fmt(mx - w * 0.5)} {fmt(my + h * 0.8)}Z", tongue))


def mouth_teeth(mx, my, w=15):
    return (f'<rect x="{fmt(mx - w)}" y="{fmt(my - 6)}" width="{fmt(2 * w)}" height="14" rx="6" fill="#fff" '
            f'stroke="{INK}" stroke-width="{fmt(4 * WEIGHT)}" stroke-linejoin="round"/>'
            + line(f"M{fmt(mx - w / 3)} {fmt(my - 5)}V{fmt(my + 7)}M{fmt(mx + w / 3)} {fmt(my - 5)}V{fmt(my + 7)}", INK, 3))


def sweat(x, y, s=1.0):
    return shape(f"M{fmt(x)} {fmt(y)}q{fmt(12 * s)} {fmt(18 * s)} {fmt(2 * s)} {fmt(22 * s)}q{fmt(-12 * s)} {fmt(-2 * s)} {fmt(-2 * s)} {fmt(-22 * s)}Z",
                 "#8fe3ff", 3)


def cheeks(lx, ly, rx, ry, colour="#ff8f8f"):
    return ellipse(lx, ly, 8, 5, colour, 0, ' opacity=".7"') + ellipse(rx, ry, 8, 5, colour, 0, ' opacity=".7"')
