"""Level 32: four picture cubes stacked on a child's shelf, turned a quarter per tap (sprites in assets/sprites/level32)."""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import room, wx, wy  # noqa: E402
from shared import star_pts  # noqa: E402
from svgkit import Svg, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

LEVEL = {
    "index": 32, "key": "Cubes", "title": "Picture cubes", "music": "puzzle",
    "scene": "scenes/packs/puzzle/level32.scene.json", "pack": "puzzle",
    "mechanic": "picture cubes (a quarter turn per tap)",
    "design": (
        "**Picture.** A playroom shelf with four wooden picture cubes stacked two by two; above it a cork board "
        "with three children's drawings: a boat, a house and a cat.\n\n"
        "**Goal as the player reads it.** Tap the cubes until their faces make one of the pictures on the board.\n\n"
        "**Options.** \"boat\", \"house\" and \"cat\": the four cubes show the same picture."
    ),
}

FACE = 150   # px per cube face; the picture on four faces is 300 px square
PICTURES = ["boat", "house", "cat"]


def boat(s):
    s.frect(0, 0, 280, 280, 0, "sky")
    s.fcircle(62, 62, 34, "yellow")
    s.fcircle(62, 62, 24, "#fff3c4")
    s.stroke("M170 58 q10 -9 20 0 q10 -9 20 0", "ink", 5)
    s.frect(0, 180, 280, 100, 0, "blue")
    for y, off in ((200, 0), (230, 30), (258, 10)):
        s.stroke(" ".join(f"M{x + off} {y} q15 -10 30 0" for x in range(-20, 300, 60)), "#ffffff", 5, 0.7)
    s.path("M128 40 L128 160 L60 160 Z", "white")
    s.path("M146 30 L146 160 L222 160 Z", "coral")
    s.rect(134, 26, 8, 148, 3, "walnut")
    s.path("M50 168 L230 168 L206 206 L74 206 Z", "red",
           shades=[f'<path d="M62 190 L218 190 L206 206 L74 206 Z" fill="{shade("red")}"/>'])
    s.fcircle(104, 186, 6, "cream")
    s.fcircle(176, 186, 6, "cream")


def house(s):
    s.frect(0, 0, 280, 280, 0, "butter")
    s.fcircle(232, 50, 22, "orange")
    s.frect(0, 212, 280, 68, 0, "green")
    s.fpath("M0 212 Q70 196 140 212 T280 212 V222 H0 Z", "leaf")
    s.rect(62, 118, 130, 104, 4, "coral", shades=[s_rect(150, 122, 38, 96, 0, shade("coral"))])
    s.path("M46 124 L127 50 L208 124 Z", "red", shades=[f'<path d="M127 50 L208 124 L170 124 Z" fill="{shade("red")}"/>'])
    s.rect(110, 160, 34, 62, 4, "walnut")
    s.fcircle(136, 192, 3, "brass")
    s.rect(76, 140, 28, 28, 3, "sky")
    s.rect(152, 140, 28, 28, 3, "sky")
    s.rect(222, 150, 14, 70, 3, "walnut")
    s.circle(229, 132, 34, "leaf", shades=[f'<circle cx="238" cy="142" r="22" fill="{shade("leaf")}"/>'])
    for x in (30, 60, 200):
        s.fcircle(x, 236, 6, "pink")
        s.fcircle(x, 236, 2.5, "yellow")


def cat(s):
    s.frect(0, 0, 280, 280, 0, "lilac")
    for x in range(20, 280, 60):
        s.fcircle(x, 24, 6, "white", 0.7)
        s.fcircle(x + 30, 256, 6, "white", 0.7)
    s.path("M58 118 L70 34 L122 82 Z", "orange")
    s.path("M222 118 L210 34 L158 82 Z", "orange")
    s.fpath("M74 96 L78 56 L104 80 Z", "pink")
    s.fpath("M206 96 L202 56 L176 80 Z", "pink")
    s.ellipse(140, 156, 94, 82, "orange", shades=[f'<path d="M140 238 A94 82 0 0 0 234 156 L200 156 Q190 214 140 222 Z" fill="{shade("orange")}"/>'])
    for x in (104, 176):
        s.ellipse(x, 144, 16, 20, "white")
        s.fellipse(x + 2, 148, 8, 13, "ink")
        s.fcircle(x - 2, 140, 4, "#ffffff")
    s.path("M128 176 L152 176 L140 188 Z", "pink")
    s.stroke("M140 188 Q132 202 120 198 M140 188 Q148 202 160 198", "ink", 4)
    for dy in (-6, 6):
        s.stroke(f"M96 {186 + dy} L44 {180 + dy * 2}", "ink", 3)
        s.stroke(f"M184 {186 + dy} L236 {180 + dy * 2}", "ink", 3)


PAINT = {"boat": boat, "house": house, "cat": cat}
# The plain fourth face of each cube: a wooden face with a shape, so no fourth picture can be made.
BLANKS = [("mint", "circle"), ("lilac", "triangle"), ("butter", "square"), ("rose", "star")]


def picture(name):
    s = Svg(280, 280)
    PAINT[name](s)
    return s


def face_of(name, quarter):
    """Quarter 0..3 (top left, top right, bottom left, bottom right) of a picture, with the cube's edge."""
    qx, qy = (quarter % 2) * FACE, (quarter // 2) * FACE
    s = Svg(FACE, FACE)
    k = 2 * FACE / 280
    s.raw(f'<g transform="translate({-qx} {-qy}) scale({k:.4f})">{picture(name).inner()}</g>')
    edge(s)
    return s


def blank(colour, shape):
    s = Svg(FACE, FACE)
    s.frect(0, 0, FACE, FACE, 0, "wood")
    s.rect(16, 16, FACE - 32, FACE - 32, 10, colour)
    c = FACE / 2
    if shape == "circle":
        s.circle(c, c, 30, "teal")
    elif shape == "triangle":
        s.poly([(c, c - 34), (c + 36, c + 28), (c - 36, c + 28)], "purple")
    elif shape == "square":
        s.rect(c - 28, c - 28, 56, 56, 6, "orange")
    else:
        s.poly(star_pts(c, c + 3, 38, 16), "red")
    edge(s)
    return s


def edge(s):
    # the block's bevel: a light top-left rim, a darker bottom-right rim, one outline
    s.fpath(f"M2 {FACE - 2} V2 H{FACE - 2} L{FACE - 10} 10 H10 V{FACE - 10} Z", "#ffffff", 0.35)
    s.fpath(f"M{FACE - 2} 2 V{FACE - 2} H2 L10 {FACE - 10} H{FACE - 10} V10 Z", "#3a2418", 0.16)
    s.raw(f'<rect x="2" y="2" width="{FACE - 4}" height="{FACE - 4}" rx="8" fill="none" stroke="#4a3428" '
          f'stroke-width="4" stroke-linejoin="round"/>')


def card(s, name, x, y, k, tilt):
    """A drawing pinned to the cork board (pixel coordinates, top left x, y; k the scale of the 280 px picture)."""
    w = 280 * k + 20
    s.raw(f'<g transform="rotate({tilt} {x + w / 2} {y + w / 2})">')
    s.rect(x, y, w, w, 4, "white")
    s.raw(f'<g transform="translate({x + 10} {y + 10}) scale({k})">{picture(name).inner()}</g>')
    s.raw(f'<rect x="{x + 10}" y="{y + 10}" width="{280 * k}" height="{280 * k}" fill="none" stroke="#4a3428" stroke-width="3"/>')
    s.raw("</g>")
    s.circle(x + w / 2, y + 6, 9, "red")


def background():
    s = room("mint", "wood", floor_y=-3.3, pattern="dots", accent="#c9e2cf")
    # the cork board with the three drawings
    bx0, bx1, by0, by1 = wx(-2.6), wx(2.6), wy(3.8), wy(1.7)
    s.rect(bx0, by0, bx1 - bx0, by1 - by0, 12, "oak")
    s.frect(bx0 + 16, by0 + 16, bx1 - bx0 - 32, by1 - by0 - 32, 6, "khaki")
    for i in range(9):
        s.fcircle(bx0 + 40 + i * 56, by0 + 30 + (i * 37) % 150, 3, shade("khaki"))
    k = 0.5
    for i, (name, tilt) in enumerate(zip(PICTURES, (-4, 2, -2))):
        x = bx0 + 26 + i * 164
        card(s, name, x, by0 + 34, k, tilt)
    # the shelf the cubes stand on
    top = wy(-1.5)
    x0, x1 = wx(-2.45), wx(2.45)
    s.rect(x0, top, x1 - x0, 34, 8, "wood", shades=[s_rect(x0 + 4, top + 20, x1 - x0 - 8, 10, 4, shade("wood"))])
    s.rect(x0 + 20, top + 34, 30, wy(-3.3) - top - 34, 4, "oak")
    s.rect(x1 - 50, top + 34, 30, wy(-3.3) - top - 34, 4, "oak")
    s.rect(x0 + 40, top + 130, x1 - x0 - 80, 26, 6, "wood", shades=[s_rect(x0 + 44, top + 146, x1 - x0 - 88, 8, 4, shade("wood"))])
    s.fellipse(wx(0), top + 2, 150, 9, "#3a2418", 0.16)
    # a toy car and a ball on the lower board
    cy = top + 130
    s.rect(x0 + 70, cy - 44, 110, 34, 10, "red", shades=[s_rect(x0 + 74, cy - 24, 102, 10, 4, shade("red"))])
    s.rect(x0 + 92, cy - 70, 60, 30, 8, "sky")
    s.circle(x0 + 96, cy - 8, 13, "ink")
    s.circle(x0 + 156, cy - 8, 13, "ink")
    s.circle(x1 - 110, cy - 40, 40, "yellow", shades=[f'<path d="M{x1 - 150} {cy - 40} A40 40 0 0 0 {x1 - 70} {cy - 40} Z" fill="{shade("yellow")}"/>'])
    s.stroke(f"M{x1 - 150} {cy - 40} Q{x1 - 110} {cy - 20} {x1 - 70} {cy - 40}", "red", 6)
    # for a wide window: a real window on the left, a toy box and a stack of blocks on the right
    from common import window
    window(s, wx(-6.6), wy(3.4), 300, 360)
    fy = wy(-3.3)
    s.rect(wx(3.6), fy - 170, 260, 170, 12, "teal", shades=[s_rect(wx(3.6) + 200, fy - 166, 56, 162, 8, shade("teal"))])
    s.rect(wx(3.5), fy - 196, 280, 36, 10, "teal")
    s.fcircle(wx(3.6) + 130, fy - 90, 28, "butter")
    for i, (c, dx) in enumerate((("coral", 0), ("yellow", 90), ("purple", 45))):
        y = fy - 80 - (80 if i == 2 else 0)
        s.rect(wx(5.6) + dx, y, 80, 80, 8, c, shades=[s_rect(wx(5.6) + dx + 56, y + 4, 20, 72, 4, shade(c))])
    s.fellipse(wx(-5.5), fy + 90, 200, 40, "lilac", 0.8)
    # window light from the top left
    s.fpath(f"M0 0 L{wx(-1.5)} 0 L{wx(1.8)} {wy(-3.3)} L0 {wy(-3.3)} Z", "#ffffff", 0.14)
    return s


def main():
    sprites = {"background": background()}
    for p, name in enumerate(PICTURES):
        for q in range(4):
            sprites[f"cube{q}_{name}"] = face_of(name, q)
    for q, (colour, shape) in enumerate(BLANKS):
        sprites[f"cube{q}_blank"] = blank(colour, shape)
    write_sprites(32, sprites)


if __name__ == "__main__":
    main()
