"""Level 30: an open tent with a gear shelf and a ground sheet; the camping things go in two rows by size
(sprites in assets/sprites/level30, scene assets/scenes/packs/summer/level30.scene.json)."""

import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

import _packkit as kit  # noqa: E402
from common import wx, wy  # noqa: E402
from svgkit import Svg, s_circle, s_rect, shade  # noqa: E402

INDEX = 30
LEVEL = {
    "index": INDEX, "key": "Tent", "title": "Tent", "music": "summer",
    "scene": "scenes/packs/summer/level30.scene.json", "pack": "summer",
    "mechanic": "rows laid out by the widths of what stands in them, placement collections",
    "design": (
        "**Picture.** An open orange tent on a meadow at the edge of a lake, a gear shelf hung across its "
        "inside and a ground sheet on its floor. Six camping things stand on the grass: an enamel mug, a torch, "
        "a camping kettle, a lantern, a water jug and a backpack.\n\n"
        "**Goal as the player reads it.** Put the camping things away in the tent, small things on the shelf and "
        "big things on the ground sheet, each row in order of size.\n\n"
        "**Options.** \"up\": both rows from the smallest on the left to the biggest on the right; \"down\": "
        "both rows from the biggest on the left to the smallest."
    ),
}

CANVAS_H = 160
SHELF_Y, GROUND_Y = 0.45, -1.85        # where the two rows stand
# name, width (px), height (px); the first three are the small things
THINGS = [("Mug", 58, 54), ("Torch", 38, 76), ("Kettle", 72, 92),
          ("Lantern", 60, 106), ("Jug", 72, 126), ("Backpack", 96, 154)]
START = {"Mug": (-1.9, -2.55), "Backpack": (-0.75, -2.45), "Torch": (0.35, -2.6), "Jug": (1.6, -2.5),
         "Kettle": (-1.45, -3.75), "Lantern": (0.9, -3.75)}


def canvas(w):
    s = Svg(w + 8, CANVAS_H)
    return s, CANVAS_H - 4


def mug(w, h):
    s, b = canvas(w)
    s.shadow(w / 2 + 4, b, w / 2, 4)
    s.stroke(f"M{w - 10} {b - h + 14} Q{w + 6} {b - h + 14} {w + 4} {b - h / 2} Q{w + 2} {b - 12} {w - 10} {b - 14}", "#4a3428", 10)
    s.stroke(f"M{w - 10} {b - h + 14} Q{w + 6} {b - h + 14} {w + 4} {b - h / 2} Q{w + 2} {b - 12} {w - 10} {b - 14}", "blue", 5)
    s.rect(4, b - h, w - 12, h, 8, "blue", shades=[s_rect(w - 22, b - h + 6, 10, h - 10, 4, shade("blue"))])
    s.rect(2, b - h, w - 8, 10, 5, "white")
    for x, y in ((14, b - 28), (30, b - 18), (24, b - 38), (38, b - 30)):
        s.fcircle(x, y, 2.5, "white", 0.9)
    return s


def torch(w, h):
    s, b = canvas(w)
    c = (w + 8) / 2
    s.shadow(c, b, w / 2, 4)
    s.rect(c - 13, b - h + 24, 26, h - 24, 8, "yellow", shades=[s_rect(c + 2, b - h + 28, 9, h - 32, 4, shade("yellow"))])
    s.path(f"M{c - 19} {b - h} H{c + 19} L{c + 14} {b - h + 26} H{c - 14} Z", "ink")
    s.fellipse(c, b - h + 3, 15, 4, "butter")
    s.rect(c - 7, b - h / 2, 14, 12, 4, "red")
    return s


def kettle(w, h):
    s, b = canvas(w)
    c = (w + 8) / 2
    s.shadow(c, b, w / 2, 4)
    s.stroke(f"M{c - 22} {b - h + 36} Q{c} {b - h - 4} {c + 22} {b - h + 36}", "#4a3428", 9)
    s.stroke(f"M{c - 22} {b - h + 36} Q{c} {b - h - 4} {c + 22} {b - h + 36}", "metal", 4)
    s.path(f"M{c + 24} {b - 40} L{c + 40} {b - 58} L{c + 38} {b - 50} L{c + 26} {b - 24} Z", "teal")
    s.path(f"M{c - 26} {b - h + 34} H{c + 26} Q{c + 34} {b - 30} {c + 30} {b - 6} Q{c + 28} {b} {c + 20} {b} H{c - 20} "
           f"Q{c - 28} {b} {c - 30} {b - 6} Q{c - 34} {b - 30} {c - 26} {b - h + 34} Z", "teal",
           shades=[s_rect(c + 8, b - h + 42, 16, h - 50, 6, shade("teal"))])
    s.rect(c - 20, b - h + 28, 40, 10, 4, "metal")
    s.fcircle(c, b - h + 26, 5, "ink")
    return s


def lantern(w, h):
    s, b = canvas(w)
    c = (w + 8) / 2
    s.shadow(c, b, w / 2, 4)
    s.stroke(f"M{c - 16} {b - h + 18} Q{c} {b - h - 4} {c + 16} {b - h + 18}", "#4a3428", 4)
    s.rect(c - 24, b - h + 14, 48, 14, 5, "red", shades=[s_rect(c - 22, b - h + 22, 44, 5, 2, shade("red"))])
    s.rect(c - 18, b - h + 28, 36, h - 50, 8, "glass", shades=[s_rect(c + 4, b - h + 32, 10, h - 58, 4, shade("glass"))])
    s.fellipse(c, b - h / 2 - 2, 9, 16, "yellow")
    s.fellipse(c, b - h / 2, 5, 9, "#fffdf8")
    for x in (c - 18, c + 18):
        s.line(x, b - h + 28, x, b - 22, "red", 5)
    s.rect(c - 26, b - 22, 52, 20, 6, "red", shades=[s_rect(c - 24, b - 12, 48, 8, 3, shade("red"))])
    return s


def jug(w, h):
    s, b = canvas(w)
    c = (w + 8) / 2
    s.shadow(c, b, w / 2, 4)
    s.rect(c - 10, b - h, 20, 16, 4, "blue")
    s.path(f"M{c - 16} {b - h + 14} H{c + 16} L{c + 32} {b - h + 40} V{b - 8} Q{c + 32} {b} {c + 24} {b} H{c - 24} "
           f"Q{c - 32} {b} {c - 32} {b - 8} V{b - h + 40} Z", "sky", shades=[s_rect(c + 14, b - h + 44, 14, h - 52, 5, shade("sky"))])
    s.frect(c - 32, b - h + 62, 64, 18, 0, "blue", 0.85)
    s.rect(c - 24, b - 22, 12, 12, 3, "blue")
    s.shine(f"M{c - 24} {b - h + 46} V{b - 30} H{c - 18} V{b - h + 46} Z", 0.5)
    return s


def backpack(w, h):
    s, b = canvas(w)
    c = (w + 8) / 2
    s.shadow(c, b, w / 2, 4)
    s.stroke(f"M{c - 16} {b - h + 10} Q{c} {b - h - 6} {c + 16} {b - h + 10}", "#4a3428", 8)
    s.rect(c - 44, b - h + 8, 88, h - 8, 26, "green", shades=[s_rect(c + 14, b - h + 24, 24, h - 40, 10, shade("green"))])
    s.path(f"M{c - 44} {b - h + 40} Q{c} {b - h + 20} {c + 44} {b - h + 40} V{b - h + 70} Q{c} {b - h + 56} {c - 44} {b - h + 70} Z",
           "leaf")
    s.rect(c - 28, b - 58, 56, 44, 10, "leaf", shades=[s_rect(c - 26, b - 28, 52, 12, 5, shade("leaf"))])
    s.rect(c - 6, b - h + 58, 12, 20, 3, "brass")
    s.rect(c - 52, b - 14, 104, 16, 8, "coral")
    return s


def tent():
    """The tent with its dark inside, the gear shelf on its straps and the ground sheet."""
    w, h = 600, 560
    s = Svg(w, h)
    apex, base = 10, h - 20
    cx = w / 2
    s.shadow(cx, base + 6, 290, 14)
    s.path(f"M{cx} {apex} L{w - 6} {base} H6 Z", "orange", shades=[f'<path d="M{cx} {apex} L{w - 6} {base} H{cx + 120} Z" fill="{shade("orange")}"/>'])
    # the open door flaps, tied back
    s.path(f"M{cx} {apex + 40} L{cx + 230} {base} H{cx - 230} Z", "#3d5a57")
    s.fpath(f"M{cx} {apex + 60} L{cx + 200} {base} H{cx + 120} Z", "#34504d")
    s.path(f"M{cx} {apex + 40} Q{cx - 90} {base - 200} {cx - 232} {base} L{cx - 262} {base} Z", "yellow")
    s.path(f"M{cx} {apex + 40} Q{cx + 90} {base - 200} {cx + 232} {base} L{cx + 262} {base} Z", "yellow")
    for side in (-1, 1):
        s.rect(cx + side * 150 - 10, base - 250, 20, 10, 4, "coral")
    # ground sheet
    s.rect(cx - 170, base - 16, 340, 20, 6, "teal", shades=[s_rect(cx - 168, base - 6, 336, 8, 3, shade("teal"))])
    # gear shelf hung from the ridge on two straps
    shelf = base - (SHELF_Y - GROUND_Y) * 100
    for x in (cx - 96, cx + 96):
        s.line(cx + (x - cx) * 0.2, apex + 80, x, shelf, "#4a3428", 6)
        s.line(cx + (x - cx) * 0.2, apex + 80, x, shelf, "khaki", 3)
    s.rect(cx - 110, shelf - 4, 220, 16, 6, "wood", shades=[s_rect(cx - 108, shelf + 4, 216, 6, 3, shade("wood"))])
    # guy ropes and pegs
    for side in (-1, 1):
        s.line(cx + side * 120, apex + 140, cx + side * 296, base - 6, "khaki", 3)
    return s


def background():
    s = Svg(1600, 1000)
    meadow = wy(-0.6)
    s.frect(0, 0, 1600, meadow, 0, "sky")
    s.fcircle(wx(4.6), wy(3.6), 64, "#fff3c4")
    for x, y, k in ((-5.2, 3.5, 1.0), (2.6, 4.1, 0.7), (-1.6, 3.0, 0.6)):
        for dx, dy, r in ((0, 0, 40), (45, -12, 48), (92, 2, 36)):
            s.fcircle(wx(x) + dx * k, wy(y) + dy * k, r * k, "white", 0.9)
    # hills and pine trees behind the lake
    s.fpath(f"M0 {wy(0.9)} Q400 {wy(2.2)} 800 {wy(1.1)} Q1200 {wy(2.4)} 1600 {wy(1.0)} V{meadow} H0 Z", "green")
    for x in (-6.8, -6.1, -4.4, -3.2, 3.4, 4.1, 5.6, 6.6):
        tx, ty = wx(x), wy(0.9)
        s.fpath(f"M{tx} {ty - 170} L{tx + 50} {ty} H{tx - 50} Z", "leaf")
        s.fpath(f"M{tx} {ty - 170} L{tx + 50} {ty} H{tx + 10} Z", shade("leaf"))
    s.frect(0, wy(0.5), 1600, meadow - wy(0.5), 0, "teal")
    for j, y in enumerate(range(int(wy(0.45)), int(meadow) - 4, 22)):
        s.raw(f'<line x1="{40 if j % 2 else 0}" y1="{y}" x2="1640" y2="{y}" stroke="#ffffff" stroke-opacity="0.35" '
              f'stroke-width="3" stroke-linecap="round" stroke-dasharray="30 110"/>')
    s.frect(0, meadow, 1600, 1000 - meadow, 0, "lime")
    for j, y in enumerate(range(int(meadow) + 30, 1000, 60)):
        s.raw(f'<line x1="{30 if j % 2 else 0}" y1="{y}" x2="1640" y2="{y}" stroke="{shade("lime")}" stroke-width="9" '
              f'stroke-linecap="round" stroke-dasharray="0 70"/>')
    for x, y, c in ((-5.4, -2.2, "white"), (-4.1, -3.9, "yellow"), (4.7, -2.4, "pink"), (5.9, -4.0, "white")):
        for k in range(5):
            a = k * 2 * math.pi / 5
            s.fcircle(wx(x) + 9 * math.cos(a), wy(y) + 9 * math.sin(a), 6, c)
        s.fcircle(wx(x), wy(y), 4, "orange")
    # a campfire ring for the wide window
    fx, fy = wx(4.4), wy(-1.6)
    for k in range(9):
        a = k * 2 * math.pi / 9
        s.circle(fx + 70 * math.cos(a), fy + 26 * math.sin(a), 16, "stone", shades=[s_circle(fx + 70 * math.cos(a) + 4, fy + 26 * math.sin(a) + 4, 10, shade("stone"))])
    s.fpath(f"M{fx - 30} {fy} Q{fx - 20} {fy - 70} {fx} {fy - 100} Q{fx + 30} {fy - 60} {fx + 30} {fy} Z", "orange")
    s.fpath(f"M{fx - 14} {fy} Q{fx - 8} {fy - 40} {fx + 2} {fy - 60} Q{fx + 18} {fy - 30} {fx + 14} {fy} Z", "yellow")
    return s


DRAW = {"Mug": mug, "Torch": torch, "Kettle": kettle, "Lantern": lantern, "Jug": jug, "Backpack": backpack}


def main():
    sprites = {"background": background(), "tent": tent()}
    for n, w, h in THINGS:
        sprites[n.lower()] = DRAW[n](w, h)
    kit.write_sprites(INDEX, sprites)
    write_scene()


def write_scene():
    rows = {"Shelf": (SHELF_Y + CANVAS_H / 200, 1.05), "Ground": (GROUND_Y + CANVAS_H / 200, 1.3)}
    small, big = [t[0] for t in THINGS[:3]], [t[0] for t in THINGS[3:]]
    every = [f"Level/{r}/{r}{k}:CorrectPosition" for r in rows for k in range(3)]

    def assign(order_small, order_big):
        pairs = [{"item": f"Level/Objects/{n}", "correctPosition": f"Level/Shelf/Shelf{k}:CorrectPosition"} for k, n in enumerate(order_small)]
        pairs += [{"item": f"Level/Objects/{n}", "correctPosition": f"Level/Ground/Ground{k}:CorrectPosition"} for k, n in enumerate(order_big)]
        return {"itemPosPairs": pairs}

    def option(key, collection):
        return {"name": key.capitalize(), "components": [{
            "type": "WinOnCustomCorrectItemInPositionCollection", "uniqueWinKey": key, "winDelay": 0.6,
            "correctsCollections": [collection]}]}

    width = {n: (w + 8) / 100 for n, w, _ in THINGS}
    row_nodes = []
    for r, (y, half) in rows.items():
        row_nodes.append({
            "name": r, "position": [0, round(y, 3)],
            "components": [{"type": "CorrectPositionsControllerBySize",
                            "positions": [f"Level/{r}/{r}{k}:CorrectPosition" for k in range(3)],
                            "objects": [f"Level/Objects/{n}" for n in (small if r == "Shelf" else big)],
                            "startX": -half, "space": 0.04, "endX": half}],
            "children": [kit.place(f"{r}{k}", (-half + 0.3 + 0.6 * k, 0), 0.55) for k in range(3)]})
    objects = []
    for n, _, _ in THINGS:
        node = kit.pickup(n, START[n], kit.spr(INDEX, n.lower()), every, xSize=width[n],
                          allowPlaceOnPlacedPosition=False, hardCorrectPosSortIndex=-30)
        objects.append(node)
    children = [
        kit.group("Options", [option("up", assign(small, big)), option("down", assign(small[::-1], big[::-1]))]),
        kit.visual("Background", (0, 0), kit.spr(INDEX, "background"), -100),
        kit.visual("Tent", (0, GROUND_Y + 2.6), kit.spr(INDEX, "tent"), -60),
        *row_nodes,
        kit.group("Objects", objects),
    ]
    kit.level_scene(LEVEL, __file__, "small camping things on the tent's shelf and big ones on its ground sheet, each "
                    "row by size, up or down.", "#D6E4F0", [f"Level/Objects/{n}" for n, _, _ in THINGS],
                    ["Level/Options/Up", "Level/Options/Down"], children)
    kit.write_config(LEVEL, 2)


if __name__ == "__main__":
    main()
