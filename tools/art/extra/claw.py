"""Level 36: a toy claw machine; the claw lifts the toys into the prize chute (sprites in assets/sprites/level36)."""

import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import room, wx, wy  # noqa: E402
from svgkit import OUTLINE, Svg, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

GLASS = (-2.2, 2.2, -2.3, 3.05)   # the cabinet's window: x0, x1, y0, y1 (world)
CHUTE_X = -1.45
FLOOR_Y = -2.15
LEVEL = {
    "index": 36, "key": "Claw", "title": "Claw machine", "music": "puzzle",
    "scene": "scenes/packs/puzzle/level36.scene.json", "pack": "puzzle",
    "mechanic": "picker",
    "design": (
        "**Picture.** A toy claw machine in the playroom: behind its glass a duck, a teddy bear and a frog lie "
        "on the floor of the cabinet, the claw hangs from its cable at the top, and a striped chute in the "
        "corner leads to the prize flap at the front.\n\n"
        "**Goal as the player reads it.** Win every toy: drag the claw onto a toy, carry it over the chute and "
        "let go.\n\n"
        "**Options.** One: every toy down the chute; each one reappears in the prize flap. A toy let go away "
        "from the chute drops back to the floor; the claw touching a second toy drops the first."
    ),
}


def claw(closed):
    """The claw's head and three prongs; closed while it holds a toy."""
    s = Svg(120, 110)
    s.rect(38, 6, 44, 34, 8, "metal", shades=[s_rect(42, 26, 36, 10, 4, shade("metal"))])
    s.fcircle(60, 22, 6, "red")
    k = 14 if closed else 0
    for side in (-1, 1):
        x0 = 60 + side * 18
        s.stroke(f"M{x0} 38 L{60 + side * (44 - k)} 66 L{60 + side * (30 - k)} 100", OUTLINE, 11)
        s.stroke(f"M{x0} 38 L{60 + side * (44 - k)} 66 L{60 + side * (30 - k)} 100", "#c9ced4", 6)
    s.stroke("M60 40 L60 92", OUTLINE, 11)
    s.stroke("M60 40 L60 92", "#c9ced4", 6)
    return s


def cable():
    s = Svg(20, 600)
    s.line(10, 0, 10, 600, OUTLINE, 6)
    s.line(10, 0, 10, 600, "#8a8f96", 3)
    return s


def duck():
    s = Svg(96, 90)
    s.shadow(48, 84, 34, 5)
    s.ellipse(50, 60, 38, 24, "yellow", shades=[f'<path d="M20 70 Q50 90 86 64 Q84 80 50 84 Q24 82 20 70 Z" fill="{shade("yellow")}"/>'])
    s.circle(34, 30, 20, "yellow")
    s.path("M14 30 L2 36 L14 40 Z", "orange")
    s.fcircle(30, 26, 4, "ink")
    s.path("M56 52 Q72 44 80 56 Q66 62 56 52 Z", shade("yellow"))
    return s


def bear():
    s = Svg(96, 104)
    s.shadow(48, 98, 34, 5)
    for x in (22, 74):
        s.circle(x, 16, 12, "oak")
        s.fcircle(x, 16, 6, "wood")
    s.ellipse(48, 72, 30, 26, "oak", shades=[f'<path d="M22 80 Q48 104 74 80 Q70 96 48 98 Q26 96 22 80 Z" fill="{shade("oak")}"/>'])
    s.fellipse(48, 74, 16, 14, "wood")
    s.circle(48, 36, 26, "oak")
    s.fellipse(48, 44, 11, 8, "wood")
    s.fcircle(48, 40, 4, "ink")
    s.fcircle(38, 30, 3.5, "ink")
    s.fcircle(58, 30, 3.5, "ink")
    s.rect(36, 56, 24, 8, 3, "red", sw=3)
    return s


def frog():
    s = Svg(100, 84)
    s.shadow(50, 78, 36, 5)
    s.ellipse(50, 54, 40, 24, "green", shades=[f'<path d="M14 62 Q50 86 86 62 Q82 76 50 78 Q18 76 14 62 Z" fill="{shade("green")}"/>'])
    for x in (30, 70):
        s.circle(x, 26, 14, "green")
        s.fcircle(x, 26, 8, "white")
        s.fcircle(x + 1, 27, 4, "ink")
    s.stroke("M34 56 Q50 66 66 56", OUTLINE, 4)
    s.fcircle(28, 60, 5, "pink", 0.7)
    s.fcircle(72, 60, 5, "pink", 0.7)
    return s


def top_panel():
    """The cabinet's top with its lit sign, drawn over the claw's cable."""
    w = int((GLASS[1] - GLASS[0]) * 100) + 80
    s = Svg(w, 200)
    s.rect(4, 4, w - 8, 190, 16, "purple", shades=[s_rect(8, 160, w - 16, 28, 10, shade("purple"))])
    s.rect(40, 102, w - 80, 56, 12, "butter")
    for i in range(9):
        s.fcircle(60 + i * (w - 120) / 8, 130, 9, ["red", "teal", "yellow"][i % 3])
    return s


def front_panel():
    """The cabinet below the window: the prize flap and the coin slot, drawn over the toys that fall in."""
    w = int((GLASS[1] - GLASS[0]) * 100) + 80
    s = Svg(w, 260)
    s.rect(4, 4, w - 8, 250, 16, "mint", shades=[s_rect(8, 200, w - 16, 48, 12, shade("mint"))])
    s.rect(30, 30, 210, 160, 14, "ink")
    s.frect(40, 40, 190, 140, 10, "#2b2530")
    s.frect(40, 40, 190, 22, 8, "metal", 0.8)
    s.rect(w - 120, 40, 70, 110, 10, "metal", shades=[s_rect(w - 116, 110, 62, 36, 6, shade("metal"))])
    s.frect(w - 92, 60, 14, 50, 6, "ink")
    return s


def background():
    s = room("lilac", "wood", floor_y=-3.7, pattern="diamonds", accent="#d6c8e4")
    x0, x1, y0, y1 = (wx(GLASS[0]), wx(GLASS[1]), wy(GLASS[2]), wy(GLASS[3]))
    # the cabinet's body round the window
    s.frect(x0 - 30, wy(-4.5) - 10, x1 - x0 + 80, 30, 14, "#3a2418", 0.2)
    s.rect(x0 - 40, y1 - 60, x1 - x0 + 80, wy(-4.5) - y1 + 60, 18, "mint")
    # the window: glass, the floor inside, the chute with its stripes
    s.frect(x0, y1, x1 - x0, y0 - y1, 10, "#eaf5f4")
    s.fpath(f"M{x0 + 30} {y1 + 20} L{x0 + 90} {y1 + 20} L{x0 + 20} {y0 - 40} L{x0} {y0 - 80} Z", "#ffffff", 0.45)
    fy = wy(FLOOR_Y)
    s.frect(x0, fy, x1 - x0, y0 - fy, 0, "wood")
    s.frect(x0, fy, x1 - x0, 8, 0, shade("wood"))
    cx = wx(CHUTE_X)
    s.rect(cx - 62, fy - 60, 124, y0 - fy + 60, 8, "white")
    for i in range(4):
        s.frect(cx - 62 + i * 31, fy - 56, 15, y0 - fy + 52, 0, "red", 0.85)
    s.rect(cx - 70, fy - 70, 140, 18, 6, "yellow")
    s.fellipse(cx, fy - 40, 52, 12, "ink", 0.85)
    s.raw(f'<rect x="{x0}" y="{y1}" width="{x1 - x0}" height="{y0 - y1}" rx="10" fill="none" stroke="{OUTLINE}" stroke-width="6"/>')
    # the rail the claw hangs from
    s.rect(x0 + 10, y1 + 8, x1 - x0 - 20, 16, 6, "metal")
    # playroom things for wide windows: a shelf of board games and a rocking horse
    sx = wx(-6.6)
    s.rect(sx, wy(1.2), 300, 18, 4, "oak")
    for i, c in enumerate(("red", "teal", "yellow", "blue")):
        s.rect(sx + 16, wy(1.2) - 26 * (i + 1), 260 - i * 20, 24, 4, c, sw=3)
    hx, hy = wx(4.8), wy(-3.2)
    s.path(f"M{hx - 150} {hy} Q{hx} {hy + 70} {hx + 150} {hy}", "none", stroke=False)
    s.stroke(f"M{hx - 150} {hy} Q{hx} {hy + 70} {hx + 150} {hy}", OUTLINE, 14)
    s.stroke(f"M{hx - 150} {hy} Q{hx} {hy + 70} {hx + 150} {hy}", "walnut", 8)
    s.rect(hx - 90, hy - 150, 170, 70, 30, "coral", shades=[s_rect(hx - 84, hy - 110, 158, 24, 10, shade("coral"))])
    s.path(f"M{hx + 50} {hy - 150} L{hx + 80} {hy - 240} Q{hx + 140} {hy - 240} {hx + 140} {hy - 190} L{hx + 90} {hy - 160} Z", "coral")
    s.fcircle(hx + 104, hy - 214, 6, "ink")
    for dx in (-70, 50):
        s.rect(hx + dx, hy - 84, 18, 108, 5, "coral")
    return s


def main():
    sprites = {"background": background(), "claw_open": claw(False), "claw_closed": claw(True), "cable": cable(),
               "duck": duck(), "bear": bear(), "frog": frog(), "top_panel": top_panel(), "front_panel": front_panel()}
    write_sprites(36, sprites)


if __name__ == "__main__":
    main()
