"""Level 22: a kitchen sink; the dishes go into the rack and the sponge is wedged between the two bottles on the
ledge, which only holds once the bottles stand side by side (sprites in assets/sprites/level22)."""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

from common import room, wx, wy  # noqa: E402
from svgkit import Svg, s_circle, s_ellipse, s_path, s_rect, shade  # noqa: E402
from _packkit import write_sprites  # noqa: E402

LEDGE_Y = 0.9       # top of the ledge behind the sink, where the row stands
COUNTER_Y = -0.6    # back edge of the worktop
FRONT_Y = -1.7      # front edge of the worktop
FLOOR_Y = -4.3
ROW_H = 110         # every row sprite shares this canvas height and stands on its bottom edge
ROW_W = 55
PLATE = 80
LEVEL = {
    "index": 22, "key": "Sink", "title": "Kitchen sink", "music": "morning",
    "scene": "scenes/extra/level22.scene.json", "lock": ("Rewarded", 0), "pack": None,
    "mechanic": "sponge between two bottles, a row to reorder, a dish rack",
    "design": (
        "**Picture.** A kitchen sink under a window: three plates lie in the basin with a sponge, a dish rack "
        "waits on the worktop, and on the ledge behind stand a green bottle of washing-up liquid, a cup of "
        "brushes, a soap jar and a blue bottle of cleaner.\n\n"
        "**Goal as the player reads it.** Rack the plates and put the sponge away between the two bottles. "
        "The sponge only stays wedged there once the bottles stand side by side: slide them together along "
        "the ledge first. Moving anything on the ledge knocks the sponge down again.\n\n"
        "**Options.** One: the plates in the rack and the sponge between the bottles (either bottle may stand "
        "on the left)."
    ),
}


def row_canvas():
    return Svg(ROW_W, ROW_H)


def bottle(color, label, cap):
    """A bottle with shoulders and a narrow neck, so that a sponge fits between two of them."""
    s = row_canvas()
    s.shadow(27, 106, 22, 4)
    s.path("M5 106 V58 Q5 46 17 42 L20 41 V18 H35 V41 L38 42 Q50 46 50 58 V106 Z", color,
           shades=[s_path("M38 48 Q46 50 46 60 V102 H38 Z", shade(color)), s_rect(10, 62, 30, 26, 4, label)])
    s.rect(17, 6, 21, 14, 4, cap)
    s.frect(14, 70, 22, 4, 2, shade(color), 0.9)
    s.shine("M10 60 Q10 52 16 50 L17 54 Q14 56 14 62 V96 H10 Z", 0.5)
    return s


def brush_cup():
    s = row_canvas()
    s.shadow(27, 106, 22, 4)
    s.stroke("M20 70 L14 22", "wood", 6)
    s.ellipse(13, 18, 9, 12, "butter")
    s.stroke("M32 70 L40 30", "wood", 6)
    s.rect(34, 14, 14, 20, 4, "coral")
    s.path("M8 62 H47 L43 106 H12 Z", "white", shades=[s_path("M34 62 H47 L43 106 H32 Z", shade("white"))])
    s.frect(14, 78, 26, 6, 3, "blue", 0.8)
    return s


def soap_jar():
    s = row_canvas()
    s.shadow(27, 106, 22, 4)
    s.rect(8, 56, 39, 50, 10, "glass", shades=[s_rect(34, 60, 9, 42, 4, shade("glass")), s_rect(12, 74, 30, 28, 6, "pink")])
    s.rect(20, 44, 15, 14, 3, "metal")
    s.path("M22 44 V34 H44 V40 H30 V44 Z", "metal")
    s.shine("M12 62 Q12 58 16 58 L16 72 L12 72 Z", 0.6)
    return s


def sponge():
    s = Svg(42, 30)
    s.rect(3, 3, 36, 14, 4, "leaf", shades=[s_rect(3, 11, 36, 6, 0, shade("leaf"))])
    s.rect(3, 15, 36, 12, 4, "yellow", shades=[s_rect(3, 21, 36, 6, 0, shade("yellow"))])
    for x, y in [(10, 20), (20, 23), (30, 20), (15, 24), (27, 24)]:
        s.fcircle(x, y, 1.8, "#ddae3e")
    return s


def plate(rim):
    """A round plate, seen face on: it reads the same lying in the basin and standing in the rack."""
    s = Svg(PLATE, PLATE)
    c = PLATE / 2
    s.circle(c, c, c - 4, "white", shades=[s_circle(c + 4, c + 4, c - 12, shade("white"))])
    s.circle(c, c, c - 16, "white", shades=[])
    s.raw(f'<circle cx="{c}" cy="{c}" r="{c - 9}" fill="none" stroke="{rim}" stroke-width="5"/>')
    s.shine(f"M{c - 24} {c - 8} Q{c - 22} {c - 22} {c - 8} {c - 24} L{c - 6} {c - 20} Q{c - 18} {c - 18} {c - 20} {c - 6} Z", 0.6)
    return s


def rack_back():
    w, h = 170, 90
    s = Svg(w, h)
    for x in range(20, w - 10, 22):
        s.stroke(f"M{x} {h - 16} V{16}", "metal", 5)
    s.stroke(f"M12 {h - 16} H{w - 12}", "metal", 6)
    return s


def rack_front():
    w, h = 170, 60
    s = Svg(w, h)
    s.shadow(w / 2, h - 4, w / 2 - 8, 4)
    s.path(f"M8 10 H{w - 8} L{w - 16} {h - 10} H16 Z", "metal", shades=[s_rect(14, h - 24, w - 28, 12, 0, shade("metal"))])
    for x in range(26, w - 14, 24):
        s.stroke(f"M{x} 14 V{h - 14}", "#a5acb4", 3)
    s.rect(10, h - 12, 16, 10, 3, "grey")
    s.rect(w - 26, h - 12, 16, 10, 3, "grey")
    return s


def background():
    s = room("sky", "stone", floor_y=FLOOR_Y, pattern="tiles", accent="#ffffff", skirting=None)
    # the window over the sink
    x0, x1, y0, y1 = wx(-1.7), wx(1.7), wy(4.0), wy(LEDGE_Y + 0.05)
    s.rect(x0, y0, x1 - x0, y1 - y0, 12, "white")
    s.frect(x0 + 18, y0 + 18, x1 - x0 - 36, y1 - y0 - 36, 6, "#cfe8f5")
    s.fpath(f"M{x0 + 18} {y1 - 70} Q{x0 + 110} {y1 - 130} {x0 + 190} {y1 - 84} Q{x0 + 260} {y1 - 140} {x1 - 18} {y1 - 96} "
            f"V{y1 - 18} H{x0 + 18} Z", "green", 0.85)
    s.fcircle(x1 - 80, y0 + 70, 26, "#fff3c4")
    s.frect((x0 + x1) / 2 - 6, y0 + 18, 12, y1 - y0 - 36, 0, "white")
    s.frect(x0 + 18, (y0 + y1) / 2 - 6, x1 - x0 - 36, 12, 0, "white")
    s.rect(x0 - 40, y0 - 10, x1 - x0 + 80, 26, 8, "butter")
    # the ledge the bottles stand on
    ly = wy(LEDGE_Y)
    s.rect(wx(-2.1), ly, wx(2.1) - wx(-2.1), 24, 6, "white", shades=[s_rect(wx(-2.1) + 4, ly + 14, wx(2.1) - wx(-2.1) - 8, 8, 3, shade("white"))])
    # the worktop, seen a little from above, with the basin let into it
    cy, fy = wy(COUNTER_Y), wy(FRONT_Y)
    s.frect(0, cy, 1600, fy - cy, 0, "stone")
    s.frect(0, cy, 1600, 10, 0, "#c2bab0")
    bx0, bx1, by0, by1 = wx(-2.35), wx(0.55), cy + 16, fy - 14
    s.rect(bx0, by0, bx1 - bx0, by1 - by0, 22, "metal", shades=[s_rect(bx0 + 12, by0 + 10, bx1 - bx0 - 24, by1 - by0 - 20, 16, "#8f969e")])
    s.fcircle((bx0 + bx1) / 2, (by0 + by1) / 2 + 10, 9, "#6d737a")
    # washing-up foam along the basin's sides
    for x, y, r in [(bx0 + 26, by0 + 20, 14), (bx0 + 46, by0 + 14, 9), (bx0 + 20, by1 - 22, 11), (bx1 - 30, by0 + 18, 12),
                    (bx1 - 50, by0 + 12, 8), (bx1 - 24, by1 - 24, 13), (bx1 - 46, by1 - 16, 8)]:
        s.fcircle(x, y, r, "#fffdf8", 0.85)
        s.fcircle(x - r * 0.3, y - r * 0.3, r * 0.3, "#ffffff")
    # the tap behind the basin
    tx = (bx0 + bx1) / 2
    s.rect(tx - 14, cy - 16, 28, 30, 6, "metal")
    s.stroke(f"M{tx} {cy - 10} V{cy - 70} Q{tx} {cy - 96} {tx + 30} {cy - 96} Q{tx + 54} {cy - 96} {tx + 54} {cy - 70}", "#4a3428", 16)
    s.stroke(f"M{tx} {cy - 10} V{cy - 70} Q{tx} {cy - 96} {tx + 30} {cy - 96} Q{tx + 54} {cy - 96} {tx + 54} {cy - 70}", "metal", 9)
    # for wide windows: a shelf of jars and a hanging tea towel on the left, a kettle and a plant on the right
    jy = wy(2.4)
    s.rect(wx(-6.6), jy, wx(-3.4) - wx(-6.6), 22, 5, "white", shades=[s_rect(wx(-6.6) + 4, jy + 12, wx(-3.4) - wx(-6.6) - 8, 8, 3, shade("white"))])
    for k, c in enumerate(["orange", "red", "yellow", "green"]):
        x = wx(-6.3) + k * 75
        s.rect(x, jy - 90, 56, 90, 10, "glass", shades=[s_rect(x + 6, jy - 60, 44, 54, 6, c)])
        s.rect(x + 4, jy - 102, 48, 16, 4, "red" if k % 2 else "teal")
    tx = wx(-4.8)
    s.rect(tx - 60, cy - 170, 120, 16, 6, "walnut")
    s.path(f"M{tx - 44} {cy - 156} H{tx + 44} L{tx + 40} {cy - 30} H{tx - 40} Z", "red", shades=[s_rect(tx - 40, cy - 110, 80, 14, 0, "white")])
    kx = wx(4.6)
    s.path(f"M{kx - 70} {cy} L{kx - 60} {cy - 130} Q{kx} {cy - 160} {kx + 60} {cy - 130} L{kx + 70} {cy} Z", "teal",
           shades=[s_path(f"M{kx + 20} {cy - 148} Q{kx + 50} {cy - 140} {kx + 60} {cy - 130} L{kx + 70} {cy} H{kx + 30} Z", shade("teal"))])
    s.stroke(f"M{kx - 40} {cy - 150} Q{kx} {cy - 210} {kx + 40} {cy - 150}", "ink", 10)
    s.path(f"M{kx - 64} {cy - 90} L{kx - 120} {cy - 120} L{kx - 112} {cy - 104} L{kx - 62} {cy - 70} Z", "teal")
    px = wx(6.4)
    s.path(f"M{px - 50} {cy - 80} H{px + 50} L{px + 40} {cy} H{px - 40} Z", "terracotta")
    for dx, h in [(-30, 150), (0, 190), (30, 140)]:
        s.fpath(f"M{px + dx - 4} {cy - 80} Q{px + dx - 30} {cy - 80 - h / 2} {px + dx} {cy - 80 - h} Q{px + dx + 30} {cy - 80 - h / 2} {px + dx + 4} {cy - 80} Z", "leaf")
    # the worktop's front edge and the cupboards under it
    s.rect(-10, fy, 1620, 26, 4, "white", shades=[s_rect(0, fy + 16, 1600, 8, 0, shade("white"))])
    dy = fy + 26
    for i, x in enumerate(range(-110, 1600, 260)):
        s.rect(x, dy + 12, 244, wy(FLOOR_Y) - dy - 24, 10, "mint", shades=[s_rect(x + 10, dy + 24, 224, wy(FLOOR_Y) - dy - 48, 8, shade("mint"))])
        s.rect(x + (200 if i % 2 == 0 else 24), dy + 40, 20, 60, 8, "brass")
    return s


def main():
    sprites = {
        "background": background(), "dish_soap": bottle("green", "white", "yellow"), "cleaner": bottle("blue", "butter", "coral"),
        "brush_cup": brush_cup(), "soap_jar": soap_jar(), "sponge": sponge(),
        "plate_blue": plate("#6c9bd2"), "plate_coral": plate("#f08a73"), "plate_green": plate("#8cc084"),
        "rack_back": rack_back(), "rack_front": rack_front(),
    }
    write_sprites(22, sprites)


if __name__ == "__main__":
    main()
