"""Level 42: a two-shelf bookcase in an autumn reading corner; eight books put back by colour, by height or by
thickness (sprites in assets/sprites/level42, scene assets/scenes/packs/autumn/level42.scene.json)."""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

import _packkit as kit  # noqa: E402
from common import room, window, wx, wy  # noqa: E402
from svgkit import Svg, s_circle, s_rect, shade  # noqa: E402

INDEX = 42
LEVEL = {
    "index": INDEX, "key": "AutumnBooks", "title": "Autumn books", "music": "autumn",
    "scene": "scenes/packs/autumn/level42.scene.json", "pack": "autumn",
    "mechanic": "rows laid out by book widths, placement collections with several win options",
    "design": (
        "**Picture.** A reading corner on an autumn afternoon: a walnut bookcase with two bare shelves and a "
        "lamp on top, a pumpkin on the floor, an armchair and a window of falling leaves beside it. Eight books lie in "
        "two piles on the rug, every one of its own colour, height and thickness.\n\n"
        "**Goal as the player reads it.** Put the books back on the shelves, four to a shelf, in an order.\n\n"
        "**Options.** Read from the top shelf's left to the bottom shelf's right: \"colour\": the rainbow, red "
        "to purple or purple to red; \"height\": shortest to tallest or tallest to shortest; \"thickness\": "
        "thinnest to thickest or the other way."
    ),
}

COLOURS = ["red", "orange", "yellow", "lime", "green", "teal", "blue", "purple"]
HEIGHTS = [150, 180, 120, 170, 110, 160, 130, 140]   # px, by colour
WIDTHS = [46, 38, 58, 34, 54, 42, 62, 50]
CANVAS_H = 190
BOARDS = [0.95, -1.25]                               # the top of each shelf board (world y)
ROW_HALF = 1.4
# the two piles on the rug: (colour index, pile x, layer from the bottom)
PILES = [(3, -1.3, 0), (6, -1.3, 1), (0, -1.3, 2), (5, -1.3, 3), (1, 1.3, 0), (4, 1.3, 1), (7, 1.3, 2), (2, 1.3, 3)]
PILE_FLOOR = -4.35


def book(i):
    colour, h, w = COLOURS[i], HEIGHTS[i], WIDTHS[i]
    s = Svg(w + 8, CANVAS_H)
    x, b = 4, CANVAS_H - 4
    top = b - h
    s.rect(x, top, w, h, 5, colour, shades=[s_rect(x + w - 10, top + 4, 7, h - 8, 3, shade(colour))])
    for y in (top + 14, b - 20):
        s.frect(x, y, w, 6, 0, "brass" if i % 2 else "cream", 0.9)
    s.rect(x + 7, top + h * 0.35, w - 14, min(34, h * 0.2), 3, "cream", sw=2.5)
    s.line(x + 11, top + h * 0.35 + 10, x + w - 11, top + h * 0.35 + 10, shade("cream"), 2.5)
    return s


def bookcase():
    w, h = 320, 490
    s = Svg(w, h)
    s.rect(4, 30, w - 8, h - 34, 12, "walnut", shades=[s_rect(w - 30, 34, 22, h - 42, 10, shade("walnut"))])
    s.frect(20, 46, w - 40, h - 80, 6, "#5d3b26")
    top_y = BOARDS[0] + 2.2
    for y in BOARDS:
        py = (top_y - y) * 100
        s.rect(12, py, w - 24, 20, 4, "oak", shades=[s_rect(14, py + 10, w - 28, 8, 3, shade("oak"))])
    return s


def lamp():
    s = Svg(120, 150)
    s.rect(52, 60, 16, 76, 4, "brass")
    s.rect(26, 130, 68, 16, 6, "brass", shades=[s_rect(28, 138, 64, 6, 3, shade("brass"))])
    s.path("M20 64 L36 6 H84 L100 64 Z", "cream", shades=[f'<path d="M64 6 H84 L100 64 H70 Z" fill="{shade("cream")}"/>'])
    return s


def background():
    s = room("peach", "walnut", floor_y=-2.9, pattern="stripes", accent="#f0caa8")
    window(s, wx(3.2), wy(3.6), 320, 380, sky="butter", frame="white")
    for x, y, c in ((3.6, 2.9, "orange"), (4.3, 2.2, "red"), (5.1, 3.1, "yellow"), (4.7, 1.4, "terracotta"), (3.9, 1.0, "orange")):
        s.fellipse(wx(x), wy(y), 18, 10, c)
    # a warm circle of lamp light over the corner
    s.fcircle(wx(0), wy(1.5), 420, "#fff3c4", 0.18)
    # the rug the books wait on
    s.ellipse(wx(0), wy(-3.75), 300, 90, "terracotta", shades=[f'<ellipse cx="{wx(0)}" cy="{wy(-3.75)}" rx="250" ry="66" fill="{shade("terracotta")}"/>'])
    s.raw(f'<ellipse cx="{wx(0)}" cy="{wy(-3.75)}" rx="200" ry="46" fill="none" stroke="#f4a259" stroke-width="8" stroke-dasharray="16 12"/>')
    # a pumpkin by the rug
    px, py = wx(2.3), wy(-2.8)
    s.ellipse(px, py, 46, 34, "orange", shades=[f'<ellipse cx="{px + 12}" cy="{py + 8}" rx="30" ry="22" fill="{shade("orange")}"/>'])
    s.stroke(f"M{px - 18} {py - 30} Q{px - 22} {py} {px - 16} {py + 30} M{px + 18} {py - 30} Q{px + 22} {py} {px + 16} {py + 30}", shade("orange"), 4)
    s.rect(px - 5, py - 46, 10, 16, 4, "leaf")
    # an armchair for the wide window
    ax, ay = wx(-5.2), wy(-1.2)
    s.rect(ax - 150, ay - 160, 300, 200, 40, "orange", shades=[s_rect(ax - 146, ay, 292, 40, 20, shade("orange"))])
    s.rect(ax - 190, ay - 60, 80, 200, 30, "orange")
    s.rect(ax + 110, ay - 60, 80, 200, 30, "orange")
    s.rect(ax - 120, ay + 20, 240, 90, 24, "yellow", shades=[s_rect(ax - 116, ay + 80, 232, 26, 12, shade("yellow"))])
    s.circle(ax - 40, ay - 90, 36, "lime", shades=[s_circle(ax - 30, ay - 80, 26, shade("lime"))])
    return s


def main():
    sprites = {"background": background(), "bookcase": bookcase(), "lamp": lamp().scaled(0.8)}
    for i, c in enumerate(COLOURS):
        sprites[f"book_{c}"] = book(i)
    kit.write_sprites(INDEX, sprites)
    write_scene()


def name(i):
    return "Book" + COLOURS[i].capitalize()


ROWS = ["Top", "Bottom"]


def write_scene():
    places = [f"Level/{r}/{r}{k}:CorrectPosition" for r in ROWS for k in range(4)]
    objects = [f"Level/Objects/{name(i)}" for i in range(8)]
    rainbow = list(range(8))
    by_height = sorted(rainbow, key=lambda i: HEIGHTS[i])
    by_width = sorted(rainbow, key=lambda i: WIDTHS[i])

    def assign(order):
        return {"itemPosPairs": [{"item": objects[i], "correctPosition": places[k]} for k, i in enumerate(order)]}

    def option(key, order):
        return {"name": key.capitalize(), "components": [{
            "type": "WinOnCustomCorrectItemInPositionCollection", "uniqueWinKey": key, "winDelay": 0.6,
            "correctsCollections": [assign(order), assign(order[::-1])]}]}

    rows = []
    for r, board in zip(ROWS, BOARDS):
        rows.append({
            "name": r, "position": [0, round(board + CANVAS_H / 200 - 0.02, 3)],
            "components": [{"type": "CorrectPositionsControllerBySize",
                            "positions": [f"Level/{r}/{r}{k}:CorrectPosition" for k in range(4)],
                            "objects": objects, "startX": -ROW_HALF, "space": 0.03, "endX": ROW_HALF}],
            "children": [kit.place(f"{r}{k}", (-ROW_HALF + 0.3 + 0.6 * k, 0), 0.6) for k in range(4)]})
    pickups = []
    layer_y = {}
    for i, px, layer in sorted(PILES, key=lambda p: (p[1], p[2])):
        # lying on its side: the book's spine faces the player, its foot to the right of the canvas centre
        y = layer_y.get(px, PILE_FLOOR)
        t = (WIDTHS[i] + 8) / 100
        lift = CANVAS_H / 200 - HEIGHTS[i] / 200 - 0.04
        pickups.append((i, kit.pickup(name(i), (round(px - lift, 3), round(y + t / 2, 3)), kit.spr(INDEX, f"book_{COLOURS[i]}"),
                                      places, rot=90, xSize=round(WIDTHS[i] / 100 + 0.02, 3),
                                      hardCorrectPosSortIndex=-30, regions=["Level/BookcaseRegion:Region"])))
        layer_y[px] = y + t - 0.02
    pickups.sort(key=lambda p: p[0])
    for _, node in pickups:
        node["overrides"][":PolygonCollider2D"] = {"isTrigger": False}
    case_y = BOARDS[0] + 2.2 - 4.9 / 2
    children = [
        kit.group("Options", [option("colour", rainbow), option("height", by_height), option("thickness", by_width)]),
        kit.visual("Background", (0, 0), kit.spr(INDEX, "background"), -100),
        kit.visual("Bookcase", (0, round(case_y, 3)), kit.spr(INDEX, "bookcase"), -60),
        kit.visual("Lamp", (1.0, round(BOARDS[0] + 2.2 - 0.3 + 0.6, 3)), kit.spr(INDEX, "lamp"), -61),
        {"name": "BookcaseRegion", "position": [0, round(case_y, 3)], "scale": [3.2, 4.9],
         "components": [{"type": "Region", "priority": 1, "objectRotationOnGround": 0, "objectRotationOnHold": 0}]},
        *rows,
        kit.group("Objects", [n for _, n in pickups]),
    ]
    kit.level_scene(LEVEL, __file__, "eight books back onto a two-shelf bookcase in rainbow, height or thickness order, "
                    "either way round.", "#F6D9C4", objects,
                    ["Level/Options/Colour", "Level/Options/Height", "Level/Options/Thickness"], children)
    kit.write_config(LEVEL, 3)


if __name__ == "__main__":
    main()
