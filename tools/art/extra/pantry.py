"""Level 39: a pantry cupboard with a low, a middle and a tall shelf; jars of jam, honey and pickles go onto the
shelves by kind or by size (sprites in assets/sprites/level39, scene assets/scenes/packs/autumn/level39.scene.json)."""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

import _packkit as kit  # noqa: E402
from common import room, window, wx, wy  # noqa: E402
from svgkit import Svg, s_rect, shade  # noqa: E402

INDEX = 39
LEVEL = {
    "index": INDEX, "key": "Pantry", "title": "Pantry", "music": "autumn",
    "scene": "scenes/packs/autumn/level39.scene.json", "pack": "autumn",
    "mechanic": "collections by kind (shelves that must hold exactly one group)",
    "design": (
        "**Picture.** An open oak pantry cupboard on the wall of a warm kitchen, its three shelves bare. On the counter below stand nine jars of this autumn's preserves: "
        "strawberry jam, honey and pickles, each in a small, a middle and a big jar.\n\n"
        "**Goal as the player reads it.** Put the jars away on the shelves, three to a shelf.\n\n"
        "**Options.** \"kind\": jam, honey and pickles each on a shelf of their own; \"size\": the small, the "
        "middle and the big jars each on a shelf of their own."
    ),
}

KINDS = ["jam", "honey", "pickles"]
SIZES = [(46, 50), (54, 70), (62, 94)]     # small, middle, big: width and height in px
SHELVES = [2.1, 0.85, -0.4]               # the top of each board (world y)
CANVAS_W, CANVAS_H = 200, 110
K = 1.1
SPOTS = [36, 100, 164]


def spot(kind, size):
    return SPOTS[(KINDS.index(kind) + size) % 3]


START = {   # where each jar stands on the counter at the start (its own x, its bottom)
    ("jam", 2): (-2.0, -2.0), ("honey", 0): (-1.0, -2.0), ("pickles", 1): (0.0, -2.0),
    ("jam", 0): (1.0, -2.0), ("honey", 2): (2.05, -2.0), ("pickles", 0): (-1.55, -3.6),
    ("jam", 1): (-0.5, -3.6), ("honey", 1): (0.55, -3.6), ("pickles", 2): (1.6, -3.6),
}


def jar(kind, size):
    s = Svg(CANVAS_W, CANVAS_H)
    w, h = SIZES[size]
    x0 = spot(kind, size) - w / 2
    b = CANVAS_H - 4
    top = b - h
    s.shadow(x0 + w / 2, b, w / 2 + 2, 4)
    fill = {"jam": "red", "honey": "orange", "pickles": "lime"}[kind]
    # glass with what is in it, a label, and a lid of its own kind
    s.rect(x0, top + 12, w, h - 12, 9, "glass", shades=[s_rect(x0 + w - 12, top + 16, 8, h - 20, 4, shade("glass"))])
    s.frect(x0 + 4, top + 20, w - 8, h - 26, 7, fill)
    s.frect(x0 + w - 14, top + 20, 10, h - 26, 5, shade(fill))
    if kind == "pickles":
        for k in range(3):
            s.fellipse(x0 + 12 + k * (w - 24) / 2, top + 26 + (h - 36) * (0.3 + 0.25 * (k % 2)), 6, 12, "leaf")
    if kind == "honey":
        s.fpath(f"M{x0 + 4} {top + 30} Q{x0 + w / 2} {top + 40} {x0 + w - 4} {top + 30} V{top + 36} Q{x0 + w / 2} {top + 46} {x0 + 4} {top + 36} Z", "yellow")
    lh = max(14, h * 0.34)
    s.rect(x0 + 5, top + 12 + (h - 12 - lh) / 2, w - 10, lh, 3, "cream", sw=2.5)
    s.fcircle(x0 + w / 2, top + 12 + (h - 12) / 2, lh * 0.22, fill)
    if kind == "jam":
        # a gingham cloth over the lid, tied with string
        s.path(f"M{x0 - 4} {top + 16} Q{x0 + w / 2} {top - 8} {x0 + w + 4} {top + 16} L{x0 + w - 2} {top + 22} H{x0 + 2} Z", "white")
        for k in range(3):
            s.frect(x0 + 4 + k * (w - 8) / 3, top + 4, (w - 8) / 6, 16, 0, "red", 0.6)
        s.line(x0 + 2, top + 18, x0 + w - 2, top + 18, "brown", 3)
    else:
        s.rect(x0 + 2, top, w - 4, 16, 4, "brass" if kind == "honey" else "leaf",
               shades=[s_rect(x0 + 4, top + 9, w - 8, 5, 2, shade("brass" if kind == "honey" else "leaf"))])
    s.shine(f"M{x0 + 7} {top + 22} V{b - 10} H{x0 + 12} V{top + 22} Z", 0.5)
    return s


def cupboard_back():
    w, h = 250, 380
    s = Svg(w, h)
    s.rect(4, 4, w - 8, h - 8, 14, "oak", shades=[s_rect(w - 30, 8, 22, h - 16, 10, shade("oak"))])
    s.frect(16, 16, w - 32, h - 32, 8, "#8a5a3b")
    s.frect(16, 16, w - 32, 24, 8, "#3a2418", 0.25)
    return s


def cupboard_front():
    """The frame and the three boards' front edges, in front of what stands on them."""
    w, h = 250, 380
    s = Svg(w, h)
    top_y = SHELVES[0] + 1.2
    for y in SHELVES:
        py = (top_y - y) * 100 / K
        s.rect(10, py - 4, w - 20, 14, 4, "wood", shades=[s_rect(12, py + 4, w - 24, 5, 2, shade("wood"))])
    return s


def background():
    s = room("butter", "terracotta", floor_y=-4.9, pattern="tiles", accent="#efd17f")
    # the wall cupboard hangs above a deep counter; the jars wait on the counter
    top, front = wy(-1.95), wy(-4.05)
    s.frect(0, top, 1600, front - top, 0, "stone")
    s.frect(0, top, 1600, 16, 0, shade("stone"))
    s.fpath(f"M0 {top + 40} H1600 V{top + 70} H0 Z", "#ffffff", 0.25)
    s.rect(-10, front, 1620, 26, 0, "walnut", shades=[s_rect(0, front + 16, 1600, 10, 0, shade("walnut"))])
    s.frect(0, front + 26, 1600, 1000 - front - 26, 0, "oak")
    for x in range(60, 1600, 260):
        s.rect(x, front + 40, 220, 120, 10, "oak", shades=[s_rect(x + 4, front + 130, 212, 26, 6, shade("oak"))])
        s.rect(x + 90, front + 60, 40, 12, 6, "brass")
    # hanging onions and a window for the wide screen
    for x in (-5.8, -5.2, 4.9, 5.5):
        s.line(wx(x), 0, wx(x), wy(2.2), "khaki", 4)
        s.circle(wx(x), wy(2.0), 30, "terracotta", shades=[s_rect(wx(x) + 6, wy(2.0) - 20, 16, 44, 8, shade("terracotta"))])
    window(s, wx(3.5), wy(3.6), 320, 240, sky="sky", frame="white")
    for x, y, c in ((3.9, 2.3, "orange"), (4.6, 2.8, "red"), (5.3, 2.1, "yellow")):
        s.fellipse(wx(x), wy(y), 16, 9, c)
    return s


def main():
    sprites = {"background": background(), "cupboard_back": cupboard_back().scaled(K),
               "cupboard_front": cupboard_front().scaled(K)}
    for k in KINDS:
        for z in range(3):
            sprites[f"{k}_{z}"] = jar(k, z).scaled(K)
    kit.write_sprites(INDEX, sprites)
    write_scene()


SIZE_NAMES = ["Small", "Middle", "Big"]


def name(kind, size):
    return kind.capitalize() + SIZE_NAMES[size]


def write_scene():
    shelves = [f"Level/Shelves/Shelf{p}:CorrectPositionCollection" for p in range(3)]
    items = [(k, z) for k in KINDS for z in range(3)]
    objects = [f"Level/Objects/{name(k, z)}" for k, z in items]

    def option(key, groups):
        return {"name": key.capitalize(), "components": [{
            "type": "WinOnCorrectSortByItems", "uniqueWinKey": key, "winDelay": 0.6,
            "correctPositionCollections": shelves,
            "objectCollections": [{"objects": [f"Level/Objects/{name(k, z)}" for k, z in g]} for g in groups]}]}

    half = CANVAS_H * K / 200
    pickups = []
    for k, z in items:
        vx, bottom = START[(k, z)]
        pivot = (round(vx - K * (spot(k, z) - CANVAS_W / 2) / 100, 3), round(bottom + half - 0.04 * K, 3))
        pickups.append(kit.pickup(name(k, z), pivot, kit.spr(INDEX, f"{k}_{z}"), shelves, hardCorrectPosSortIndex=-30))
    top_y = SHELVES[0] + 1.2
    cupboard_y = top_y - 380 * K / 200
    children = [
        kit.group("Options", [option("kind", [[(k, z) for z in range(3)] for k in KINDS]),
                              option("size", [[(k, z) for k in KINDS] for z in range(3)])]),
        kit.visual("Background", (0, 0), kit.spr(INDEX, "background"), -100),
        kit.visual("CupboardBack", (0, round(cupboard_y, 3)), kit.spr(INDEX, "cupboard_back"), -60),
        kit.visual("CupboardFront", (0, round(cupboard_y, 3)), kit.spr(INDEX, "cupboard_front"), -20),
        {"name": "Shelves", "children": [
            {"name": f"Shelf{p}", "position": [0, round(y + half - 0.04 * K, 3)],
             "components": [{"type": "CorrectPositionCollection", "threshold": 1.0}]} for p, y in enumerate(SHELVES)]},
        kit.group("Objects", pickups),
    ]
    kit.level_scene(LEVEL, __file__, "jars of jam, honey and pickles in three sizes onto three shelves, by kind or by "
                    "size.", "#FBE7A6", objects, ["Level/Options/Kind", "Level/Options/Size"], children)
    kit.write_config(LEVEL, 2)


if __name__ == "__main__":
    main()
