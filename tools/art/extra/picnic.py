"""Level 26: a picnic blanket on the grass, seen from above; plates, cups and food go onto it in pairs (sprites in
assets/sprites/level26, scene assets/scenes/packs/summer/level26.scene.json)."""

import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

import _packkit as kit  # noqa: E402
from common import wx, wy  # noqa: E402
from svgkit import Svg, base, s_circle, s_path, s_rect, shade  # noqa: E402

INDEX = 26
LEVEL = {
    "index": INDEX, "key": "Picnic", "title": "Picnic", "music": "summer",
    "scene": "scenes/packs/summer/level26.scene.json", "pack": "summer",
    "mechanic": "placement pairs (custom item-to-place collections)",
    "design": (
        "**Picture.** A gingham picnic blanket on the grass, seen from above, a wicker basket at its far edge. "
        "Two cream napkins lie on it, each with a wooden coaster above; a bread board and a straw mat wait in "
        "the middle. On the grass lie a big coral plate and a small teal plate, a big teal mug and a small coral "
        "cup, a sandwich and a bowl of strawberries.\n\n"
        "**Goal as the player reads it.** Lay the picnic: a plate on each napkin, a cup on each coaster, the "
        "sandwich on the board and the strawberries on the mat.\n\n"
        "**Options.** \"size\": the big plate with the big mug and the small plate with the small cup, on "
        "either side; \"colour\": each plate with the cup of its own colour, on either side."
    ),
}

PLATES = [(-1.45, 0.9), (1.45, 0.9)]
CUPS = [(-1.45, 2.3), (1.45, 2.3)]
BOARD = (0.0, 0.15)
MAT = (0.0, 1.85)
BLANKET = (-2.6, -1.1, 2.6, 3.55)   # x0, y0, x1, y1 (world)

START = {
    "PlateBig": (-1.55, -2.35, 0), "PlateSmall": (1.6, -3.6, 0), "MugBig": (0.0, -3.75, 30),
    "CupSmall": (1.8, -2.2, -20), "Sandwich": (0.1, -2.2, 15), "Strawberries": (-1.7, -3.85, 0),
}


def plate(d, colour):
    s = Svg(d + 8, d + 8)
    c = d / 2 + 4
    r = d / 2
    s.shadow(c + 4, c + 6, r, r, 0.14)
    s.circle(c, c, r, "white", shades=[s_path(f"M{c + r * 0.2} {c + r * 0.98} A{r} {r} 0 0 0 {c + r * 0.98} {c + r * 0.2} "
                                               f"A{r * 0.9} {r * 0.9} 0 0 1 {c + r * 0.2} {c + r * 0.98} Z", shade("white"))])
    s.raw(f'<circle cx="{c}" cy="{c}" r="{r - 8}" fill="none" stroke="{base(colour)}" stroke-width="10"/>')
    s.circle(c, c, r * 0.58, "white", shades=[s_circle(c + 4, c + 4, r * 0.5, shade("white"), 0.6)], sw=2.5)
    s.shine(f"M{c - r * 0.7} {c - r * 0.2} A{r * 0.72} {r * 0.72} 0 0 1 {c - r * 0.2} {c - r * 0.7} L{c - r * 0.16} {c - r * 0.6} "
            f"A{r * 0.62} {r * 0.62} 0 0 0 {c - r * 0.6} {c - r * 0.16} Z", 0.7)
    return s


def cup(d, colour):
    """A cup from above: rim, tea inside and the handle to the right."""
    w, h = d + 34, d + 8
    s = Svg(w, h)
    c, r = d / 2 + 4, d / 2
    s.shadow(c + 5, c + 6, r, r, 0.14)
    s.rect(c + r - 8, c - 9, 34, 18, 9, colour, shades=[s_rect(c + r, c + 1, 24, 7, 3, shade(colour))])
    s.circle(c, c, r, colour, shades=[s_circle(c + 4, c + 4, r * 0.92, shade(colour), 0.7)])
    s.circle(c, c, r * 0.74, "brown", shades=[s_circle(c + 3, c + 3, r * 0.6, shade("brown"), 0.8)], sw=3)
    s.fellipse(c - r * 0.25, c - r * 0.25, r * 0.2, r * 0.1, "#ffffff", 0.35)
    return s


def sandwich():
    """A square sandwich from above, cut corner to corner, the two halves pulled a little apart."""
    s = Svg(116, 116)
    s.shadow(62, 64, 50, 44, 0.14)
    halves = (((8, 14), (92, 14), (8, 98)), ((108, 102), (24, 102), (108, 18)))
    for (a, b, c), filling in zip(halves, ("lime", "red")):
        s.path(f"M{a[0]} {a[1]} L{b[0]} {b[1]} L{c[0]} {c[1]} Z", "wood")
        # the soft middle inside the crust
        cx, cy = (a[0] + b[0] + c[0]) / 3, (a[1] + b[1] + c[1]) / 3
        inner = [(cx + (x - cx) * 0.72, cy + (y - cy) * 0.72) for x, y in (a, b, c)]
        s.fpath("M" + " L".join(f"{x:.1f} {y:.1f}" for x, y in inner) + " Z", "cream")
        # lettuce or tomato along the cut
        s.stroke(f"M{b[0]} {b[1]} L{c[0]} {c[1]}", filling, 7)
        s.stroke(f"M{b[0]} {b[1]} L{c[0]} {c[1]}")
    return s


def strawberries():
    s = Svg(100, 100)
    s.shadow(54, 56, 44, 44, 0.14)
    s.circle(50, 50, 44, "white", shades=[s_circle(56, 56, 38, shade("white"))])
    s.circle(50, 50, 34, "sky", sw=2.5)
    for x, y, a in ((38, 40, -20), (60, 38, 15), (48, 58, 0), (66, 60, 30), (34, 62, -35)):
        s.raw(f'<g transform="rotate({a} {x} {y})">')
        s.path(f"M{x - 10} {y - 6} Q{x} {y - 12} {x + 10} {y - 6} Q{x + 8} {y + 10} {x} {y + 14} Q{x - 8} {y + 10} {x - 10} {y - 6} Z",
               "red", sw=2.5)
        s.fpath(f"M{x - 8} {y - 7} L{x - 3} {y - 3} L{x} {y - 9} L{x + 3} {y - 3} L{x + 8} {y - 7} L{x} {y - 12} Z", "leaf")
        s.fcircle(x - 3, y + 2, 1.5, "yellow")
        s.fcircle(x + 3, y + 6, 1.5, "yellow")
        s.raw("</g>")
    return s


def background():
    s = Svg(1600, 1000)
    s.frect(0, 0, 1600, 1000, 0, "green")
    # tufts of grass, one dashed line per row
    for j, y in enumerate(range(30, 1000, 70)):
        off = 40 if j % 2 else 0
        s.raw(f'<line x1="{off}" y1="{y}" x2="1640" y2="{y}" stroke="{shade("green")}" stroke-width="10" '
              f'stroke-linecap="round" stroke-dasharray="0 80"/>')
    for x, y, c in ((-6.4, 3.3, "white"), (-5.6, -3.4, "yellow"), (5.9, 2.6, "pink"), (6.6, -2.8, "white"), (-4.2, 0.6, "pink"),
                    (4.3, -4.1, "yellow")):
        for k in range(5):
            a = k * 2 * math.pi / 5
            s.fcircle(wx(x) + 10 * math.cos(a), wy(y) + 10 * math.sin(a), 7, c)
        s.fcircle(wx(x), wy(y), 5, "orange")
    # the blanket: coral gingham, two stripe layers at half strength make the checks
    x0, y0, x1, y1 = BLANKET
    bx, by, bw, bh = wx(x0), wy(y1), (x1 - x0) * 100, (y1 - y0) * 100
    s.frect(bx + 10, by + 14, bw, bh, 14, "#3a2418", 0.15)
    s.frect(bx, by, bw, bh, 14, "white")
    for i in range(0, int(bw), 52):
        s.frect(bx + i, by, 26, bh, 0, "coral", 0.45)
    for j in range(0, int(bh), 52):
        s.frect(bx, by + j, bw, 26, 0, "coral", 0.45)
    s.raw(f'<rect x="{bx}" y="{by}" width="{bw}" height="{bh}" rx="14" fill="none" stroke="#4a3428" stroke-width="4"/>')
    # napkins under the plates, coasters under the cups
    for px, py in PLATES:
        cx, cy = wx(px), wy(py)
        s.rect(cx - 82, cy - 82, 164, 164, 10, "cream", shades=[s_rect(cx - 80, cy + 56, 160, 24, 8, shade("cream"))])
        s.stroke(f"M{cx - 70} {cy - 70} H{cx + 70} V{cy + 70} H{cx - 70} Z", shade("cream"), 3, dash="8 6")
        # cutlery beside each napkin
        side = -1 if px < 0 else 1
        fx = cx + side * 100
        s.rect(fx - 7, cy - 70, 14, 140, 6, "metal", shades=[s_rect(fx, cy - 66, 5, 132, 2, shade("metal"))])
    for px, py in CUPS:
        s.circle(wx(px), wy(py), 44, "wood", shades=[s_circle(wx(px) + 6, wy(py) + 6, 36, shade("wood"))])
        s.raw(f'<circle cx="{wx(px)}" cy="{wy(py)}" r="30" fill="none" stroke="{shade("oak")}" stroke-width="3"/>')
    # the bread board and the straw mat in the middle
    bx, by = wx(BOARD[0]), wy(BOARD[1])
    s.rect(bx - 70, by - 56, 140, 112, 16, "oak", shades=[s_rect(bx - 66, by + 30, 132, 22, 10, shade("oak"))])
    s.rect(bx + 70, by - 10, 40, 20, 8, "oak")
    mx, my = wx(MAT[0]), wy(MAT[1])
    s.circle(mx, my, 56, "khaki", shades=[s_circle(mx + 6, my + 6, 48, shade("khaki"))])
    for rr in (40, 24):
        s.raw(f'<circle cx="{mx}" cy="{my}" r="{rr}" fill="none" stroke="{shade("khaki")}" stroke-width="5"/>')
    # the basket at the far edge, lid open
    kx, ky = wx(0), wy(3.4)
    s.rect(kx - 120, ky - 50, 240, 110, 18, "khaki", shades=[s_rect(kx - 116, ky + 28, 232, 28, 12, shade("khaki"))])
    for i in range(-100, 110, 40):
        s.stroke(f"M{kx + i} {ky - 42} V{ky + 52}", shade("khaki"), 5)
    s.rect(kx - 128, ky - 70, 256, 28, 12, "walnut", shades=[s_rect(kx - 124, ky - 52, 248, 8, 4, shade("walnut"))])
    s.stroke(f"M{kx - 70} {ky - 70} Q{kx} {ky - 150} {kx + 70} {ky - 70}", "walnut", 12)
    # sunlight through leaves
    s.fpath("M0 0 H700 L300 1000 H0 Z", "#fff3c4", 0.12)
    return s


def main():
    sprites = {
        "background": background(),
        "plate_big": plate(130, "coral"), "plate_small": plate(100, "teal"),
        "mug_big": cup(74, "teal"), "cup_small": cup(58, "coral"),
        "sandwich": sandwich(), "strawberries": strawberries(),
    }
    kit.write_sprites(INDEX, sprites)
    write_scene()


def write_scene():
    obj = {n: f"Level/Objects/{n}" for n in START}
    place = {"PlateL": "Level/Places/PlateL", "PlateR": "Level/Places/PlateR", "CupL": "Level/Places/CupL",
             "CupR": "Level/Places/CupR", "Board": "Level/Places/Board", "Mat": "Level/Places/Mat"}

    def pairs(assign):
        base = {"Sandwich": "Board", "Strawberries": "Mat"}
        base.update(assign)
        return {"itemPosPairs": [{"item": obj[i], "correctPosition": f"{place[p]}:CorrectPosition"} for i, p in base.items()]}

    def option(key, a, b):
        return {"name": key.capitalize(), "components": [{
            "type": "WinOnCustomCorrectItemInPositionCollection", "uniqueWinKey": key, "winDelay": 0.6,
            "correctsCollections": [pairs(a), pairs(b)]}]}

    size = option("size", {"PlateBig": "PlateL", "MugBig": "CupL", "PlateSmall": "PlateR", "CupSmall": "CupR"},
                  {"PlateBig": "PlateR", "MugBig": "CupR", "PlateSmall": "PlateL", "CupSmall": "CupL"})
    colour = option("colour", {"PlateBig": "PlateL", "CupSmall": "CupL", "PlateSmall": "PlateR", "MugBig": "CupR"},
                    {"PlateBig": "PlateR", "CupSmall": "CupR", "PlateSmall": "PlateL", "MugBig": "CupL"})
    places = [kit.place("PlateL", PLATES[0], 0.7), kit.place("PlateR", PLATES[1], 0.7),
              kit.place("CupL", CUPS[0], 0.55), kit.place("CupR", CUPS[1], 0.55),
              kit.place("Board", BOARD, 0.6), kit.place("Mat", MAT, 0.6)]
    goes = {"PlateBig": ["PlateL", "PlateR"], "PlateSmall": ["PlateL", "PlateR"], "MugBig": ["CupL", "CupR"],
            "CupSmall": ["CupL", "CupR"], "Sandwich": ["Board"], "Strawberries": ["Mat"]}
    sprite = {"PlateBig": "plate_big", "PlateSmall": "plate_small", "MugBig": "mug_big", "CupSmall": "cup_small",
              "Sandwich": "sandwich", "Strawberries": "strawberries"}
    children = [
        kit.group("Options", [size, colour]),
        kit.visual("Background", (0, 0), kit.spr(INDEX, "background"), -100),
        kit.group("Places", places),
        kit.group("Objects", [
            kit.pickup(n, START[n][:2], kit.spr(INDEX, sprite[n]), [f"{place[p]}:CorrectPosition" for p in goes[n]],
                       rot=START[n][2], allowPlaceOnPlacedPosition=False)
            for n in START]),
    ]
    kit.level_scene(LEVEL, __file__, "plates and cups onto the napkins and coasters in pairs, by size or by colour, "
                    "the food in the middle.", "#8CC084", list(obj.values()), ["Level/Options/Size", "Level/Options/Colour"],
                    children)
    kit.write_config(LEVEL, 2)


if __name__ == "__main__":
    main()
