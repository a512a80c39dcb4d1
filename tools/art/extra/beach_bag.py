"""Level 25: a beach bag with three outer pockets; the beach things go into the pockets (sprites in
assets/sprites/level25, scene assets/scenes/packs/summer/level25.scene.json)."""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

import _packkit as kit  # noqa: E402
from common import wx, wy  # noqa: E402
from svgkit import Svg, s_circle, s_rect, shade  # noqa: E402

INDEX = 25
LEVEL = {
    "index": INDEX, "key": "BeachBag", "title": "Beach bag", "music": "summer",
    "scene": "scenes/packs/summer/level25.scene.json", "pack": "summer",
    "mechanic": "sorting into trigger areas (the bag's pockets)",
    "design": (
        "**Picture.** A striped beach bag stands on the sand by the sea, three empty pockets sewn on its front: "
        "coral, teal and yellow. On the sand lie three bottles of sun cream, three water bottles and three sand "
        "spades, one of each in coral, teal and yellow.\n\n"
        "**Goal as the player reads it.** Pack the beach things into the bag's pockets, three to a pocket.\n\n"
        "**Options.** \"kind\": one kind to a pocket (sun cream, water, spades); \"colour\": one colour to a "
        "pocket, each pocket holding a sun cream, a bottle and a spade."
    ),
}

COLOURS = ["coral", "teal", "yellow"]
KINDS = ["cream", "bottle", "spade"]
POCKETS = [-1.7, 0.0, 1.7]       # pocket centres (x)
SLOT_DX = [-0.52, 0.0, 0.52]
BAG_Y = 0.75                     # centre of the bag sprite, which stands on the sand at y -1.6
POCKET_BOTTOM = -1.3
POCKET_H = 0.96
SLOT_Y = POCKET_BOTTOM + 1.2      # a thing stands 0.6 above the pocket's bottom, most of it showing
ITEM_W, ITEM_H = 40, 100
ITEM_SCALE = 1.2

# where each thing lies on the sand at the start: (kind, colour) -> (x, y, rotation)
START = {
    ("cream", "teal"): (-2.15, -2.55, 12), ("bottle", "coral"): (-1.1, -2.7, -8),
    ("spade", "yellow"): (0.0, -2.5, 18), ("cream", "coral"): (1.05, -2.75, -14),
    ("bottle", "yellow"): (2.15, -2.55, 6), ("spade", "teal"): (-1.65, -3.85, -20),
    ("cream", "yellow"): (-0.55, -3.95, 8), ("bottle", "teal"): (0.55, -3.8, -12),
    ("spade", "coral"): (1.65, -3.95, 16),
}


def sun_cream(colour):
    s = Svg(ITEM_W, ITEM_H)
    s.shadow(20, 96, 16, 3)
    # flip-top bottle: a cap on a soft squeezy body
    s.rect(9, 8, 22, 18, 5, "white", shades=[s_rect(20, 10, 9, 14, 3, shade("white"))])
    s.rect(4, 24, 32, 72, 10, colour, shades=[s_rect(24, 28, 9, 64, 6, shade(colour))])
    s.frect(8, 44, 24, 28, 4, "white")
    s.fcircle(20, 58, 8, "yellow")
    for dx, dy in ((0, -12), (0, 12), (-11, 0), (11, 0)):
        s.fcircle(20 + dx, 58 + dy, 2.2, "orange")
    s.shine("M9 30 Q8 60 10 88 L14 88 Q12 60 13 30 Z", 0.5)
    return s


def water_bottle(colour):
    s = Svg(ITEM_W, ITEM_H)
    s.shadow(20, 96, 16, 3)
    s.rect(12, 4, 16, 12, 4, colour, shades=[s_rect(21, 6, 6, 8, 2, shade(colour))])
    s.path("M14 16 H26 Q28 24 34 30 Q36 33 36 40 V90 Q36 96 30 96 H10 Q4 96 4 90 V40 Q4 33 6 30 Q12 24 14 16 Z", "glass",
           shades=[s_rect(26, 36, 8, 56, 4, shade("glass")), s_rect(6, 40, 28, 14, 0, "sky", 0.7)])
    s.frect(4, 58, 32, 20, 0, colour)
    s.frect(4, 74, 32, 4, 0, shade(colour))
    s.shine("M9 36 Q8 60 9 88 L13 88 Q12 60 13 36 Z", 0.6)
    return s


def spade(colour):
    s = Svg(ITEM_W, ITEM_H)
    s.shadow(20, 96, 12, 3)
    # blade up, the way a spade stands in a pocket
    s.rect(16, 40, 8, 50, 3, "wood", shades=[s_rect(20, 42, 3, 46, 1, shade("wood"))])
    s.rect(10, 84, 20, 12, 5, colour, shades=[s_rect(10, 90, 20, 6, 3, shade(colour))])
    s.path("M6 10 Q20 0 34 10 L32 36 Q20 46 8 36 Z", colour, shades=[s_circle(28, 24, 9, shade(colour), 0.9)])
    s.stroke("M20 10 V34", shade(colour), 3)
    return s


def bag_back():
    """The bag's body with its handles and the dark inside of each pocket."""
    w, h = 550, 470
    s = Svg(w, h)
    cx = w / 2
    # rope handles
    for x0, x1 in ((125, 235), (315, 425)):
        s.stroke(f"M{x0} 130 Q{x0 - 10} 20 {(x0 + x1) / 2} 18 Q{x1 + 10} 20 {x1} 130", "#4a3428", 22)
        s.stroke(f"M{x0} 130 Q{x0 - 10} 20 {(x0 + x1) / 2} 18 Q{x1 + 10} 20 {x1} 130", "navy", 14)
    top, bot = 110, 460
    s.path(f"M16 {top} H{w - 16} L{w - 4} {bot - 20} Q{w - 4} {bot} {w - 24} {bot} H24 Q4 {bot} 4 {bot - 20} Z", "white",
           shades=[s_rect(14, bot - 40, w - 28, 34, 12, shade("white"))])
    # sailor stripes
    for k in range(5):
        y = top + 28 + k * 66
        s.frect(14 - k * 2, y, w - 28 + k * 4, 26, 0, "navy", 0.9)
    s.stroke(f"M16 {top} H{w - 16} L{w - 4} {bot - 20} Q{w - 4} {bot} {w - 24} {bot} H24 Q4 {bot} 4 {bot - 20} Z")
    s.rect(14, top - 8, w - 28, 24, 8, "sky", shades=[s_rect(14, top + 6, w - 28, 10, 4, shade("sky"))])
    # the inside of the pockets, seen over their fronts
    for px in POCKETS:
        x = cx + px * 100
        top = (BAG_Y + h / 200 - POCKET_BOTTOM - POCKET_H) * 100
        s.frect(x - 78, top - 12, 156, 30, 10, "#3a2418", 0.55)
    return s


def pocket(colour):
    w, h = 166, int(POCKET_H * 100)
    s = Svg(w, h)
    s.path(f"M4 10 H{w - 4} V{h - 22} Q{w - 4} {h - 4} {w - 22} {h - 4} H22 Q4 {h - 4} 4 {h - 22} Z", colour,
           shades=[s_rect(6, h - 34, w - 12, 26, 12, shade(colour))])
    s.stroke(f"M14 22 H{w - 14} V{h - 26} Q{w - 14} {h - 14} {w - 26} {h - 14} H26 Q14 {h - 14} 14 {h - 26} Z",
             "#fffdf8", 2.5, op=0.8, dash="8 6")
    # a rolled hem along the pocket's opening
    s.rect(0, 2, w, 18, 8, colour, shades=[s_rect(2, 12, w - 4, 6, 3, shade(colour))])
    s.fcircle(w / 2, 52, 10, "#fffdf8", 0.85)
    return s


def background():
    s = Svg(1600, 1000)
    horizon, shore = wy(2.2), wy(-1.25)
    s.frect(0, 0, 1600, horizon, 0, "sky")
    s.fcircle(wx(-3.9), wy(3.7), 70, "#fff3c4")
    s.fcircle(wx(-3.9), wy(3.7), 100, "#fff3c4", 0.35)
    for x, y, k in ((-5.6, 3.2, 1.0), (4.2, 3.9, 0.8), (1.4, 3.4, 0.6)):
        for dx, dy, r in ((0, 0, 40), (45, -12, 48), (92, 2, 36)):
            s.fcircle(wx(x) + dx * k, wy(y) + dy * k, r * k, "white", 0.9)
    s.frect(0, horizon, 1600, shore - horizon, 0, "teal")
    for j, y in enumerate(range(int(horizon) + 30, int(shore) - 10, 46)):
        off = 60 if j % 2 else 0
        s.raw(f'<line x1="{off}" y1="{y}" x2="1660" y2="{y}" stroke="#ffffff" stroke-opacity="0.35" '
              f'stroke-width="5" stroke-linecap="round" stroke-dasharray="50 140"/>')
    # sand, the wet edge and a few shells
    s.frect(0, shore, 1600, 1000 - shore, 0, "butter")
    s.fpath(f"M0 {shore} Q400 {shore + 40} 800 {shore + 10} Q1200 {shore - 20} 1600 {shore + 30} V{shore} Z", "#fffdf8", 0.8)
    s.fpath(f"M0 {shore + 40} Q400 {shore + 80} 800 {shore + 50} Q1200 {shore + 20} 1600 {shore + 70} V{shore} H0 Z", shade("butter"), 0.5)
    for x, y in ((-6.5, -3.2), (-3.6, -4.3), (3.4, -2.6), (6.2, -4.1), (5.0, -1.6), (-5.0, -1.9)):
        s.fellipse(wx(x), wy(y), 14, 8, shade("butter"))
    for x, y, c in ((-4.2, -3.0, "coral"), (4.6, -3.6, "pink")):
        s.fcircle(wx(x), wy(y), 10, c)
    # a striped umbrella and a towel for the wide window
    ux, uy = wx(-5.3), wy(-0.2)
    s.rect(ux - 6, uy, 12, 360, 4, "white")
    s.path(f"M{ux - 230} {uy + 20} Q{ux} {uy - 170} {ux + 230} {uy + 20} Z", "coral",
           shades=[f'<path d="M{ux - 80} {uy - 70} Q{ux} {uy - 150} {ux + 80} {uy - 70} L{ux + 50} {uy + 20} H{ux - 50} Z" fill="#fffdf8"/>'])
    tx, ty = wx(4.5), wy(-2.6)
    s.rect(tx, ty, 300, 150, 10, "teal", shades=[s_rect(tx, ty + 50, 300, 50, 0, "#fffdf8")])
    return s


def main():
    sprites = {"background": background(), "bag_back": bag_back()}
    for c in COLOURS:
        sprites[f"pocket_{c}"] = pocket(c)
        sprites[f"cream_{c}"] = sun_cream(c).scaled(ITEM_SCALE)
        sprites[f"bottle_{c}"] = water_bottle(c).scaled(ITEM_SCALE)
        sprites[f"spade_{c}"] = spade(c).scaled(ITEM_SCALE)
    kit.write_sprites(INDEX, sprites)
    write_scene()


def name(kind, colour):
    return {"cream": "SunCream", "bottle": "Bottle", "spade": "Spade"}[kind] + colour.capitalize()


def write_scene():
    slots = [f"Level/Places/Slot{p}{k}" for p in range(3) for k in range(3)]
    items = [(k, c) for k in KINDS for c in COLOURS]
    objects = [f"Level/Objects/{name(k, c)}" for k, c in items]
    triggers = [f"Level/Pockets/Pocket{p}" for p in range(3)]

    def option(key, groups):
        return {"name": key.capitalize(), "components": [{
            "type": "WinOnCorrectSortInTrigger", "uniqueWinKey": key, "winDelay": 0.6,
            "sortTriggers": triggers,
            "objectCollections": [{"objects": [f"Level/Objects/{name(k, c)}" for k, c in g]} for g in groups]}]}

    by_kind = [[(k, c) for c in COLOURS] for k in KINDS]
    by_colour = [[(k, c) for k in KINDS] for c in COLOURS]
    children = [
        kit.group("Options", [option("kind", by_kind), option("colour", by_colour)]),
        kit.visual("Background", (0, 0), kit.spr(INDEX, "background"), -100),
        kit.visual("BagBack", (0, BAG_Y), kit.spr(INDEX, "bag_back"), -60),
        kit.group("PocketFronts", [kit.visual(f"Front{p}", (x, POCKET_BOTTOM + POCKET_H / 2), kit.spr(INDEX, f"pocket_{COLOURS[p]}"), -20)
                                   for p, x in enumerate(POCKETS)]),
        kit.group("Pockets", [kit.trigger(f"Pocket{p}", (x, SLOT_Y), (1.5, 0.5)) for p, x in enumerate(POCKETS)]),
        kit.group("Places", [kit.place(f"Slot{p}{k}", (x + dx, SLOT_Y), 0.6)
                             for p, x in enumerate(POCKETS) for k, dx in enumerate(SLOT_DX)]),
        kit.group("Objects", [
            kit.pickup(name(k, c), START[(k, c)][:2], kit.spr(INDEX, f"{k}_{c}"), slots, rot=START[(k, c)][2],
                       sortIndex=KINDS.index(k), allowPlaceOnPlacedPosition=False, hardCorrectPosSortIndex=-30)
            for k, c in items]),
    ]
    kit.level_scene(LEVEL, __file__, "three kinds of beach things in three colours go into the bag's three pockets, "
                    "sorted by kind or by colour.", "#D6E4F0", objects,
                    ["Level/Options/Kind", "Level/Options/Colour"], children)
    kit.write_config(LEVEL, 2)


if __name__ == "__main__":
    main()
