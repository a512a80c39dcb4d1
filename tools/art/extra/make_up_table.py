"""Level 53: a dressing-room make-up table whose three trays take brushes, lipsticks and pots in the order of the
mirror's ledge or of the make-up case (sprites in assets/sprites/level53, scene
assets/scenes/packs/hollywood/level53.scene.json)."""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

import _packkit as kit  # noqa: E402
from common import room, wx, wy  # noqa: E402
from shared import star_pts  # noqa: E402
from svgkit import Svg, pd, s_circle, s_path, s_rect, shade  # noqa: E402

INDEX = 53
LEVEL = {
    "index": INDEX, "key": "MakeupTable", "title": "Make-up table", "music": "hollywood",
    "scene": "scenes/packs/hollywood/level53.scene.json", "pack": "hollywood",
    "mechanic": "sort by reference objects (each place takes the kind of the thing it goes with)",
    "design": (
        "**Picture.** A theatre make-up table under a wide mirror framed with lamp bulbs. A brush, a lipstick and "
        "a pot stand on the mirror's ledge, one above each of the table's three trays; an open make-up case on "
        "the floor in front holds a pot, a brush and a lipstick in its three pockets. A lipstick and a brush lie "
        "in the wrong trays, and two more brushes, lipsticks and pots are dropped on the rug.\n\n"
        "**Goal as the player reads it.** Tidy the table: two of a kind in each tray, in the order the mirror or "
        "the case shows.\n\n"
        "**Options.** \"mirror\": each tray holds the kind standing above it on the mirror's ledge (brushes, "
        "lipsticks, pots from left to right); \"case\": the trays follow the case's pockets from left to right "
        "(pots, brushes, lipsticks). A tray left half empty, or trays of one kind each in neither order, is not "
        "tidy yet."
    ),
}

KINDS = ["brush", "lipstick", "pot"]
W, H = 60, 100                      # every item shares this canvas and stands on its bottom edge
TRAYS = [-1.8, 0.0, 1.8]
SLOT_DX = [-0.3, 0.3]
TABLE_Y = 0.0                       # the table top
TRAY_FLOOR = TABLE_Y + 0.08
SLOT_Y = TRAY_FLOOR + H / 200
LEDGE_Y = 1.35                      # the mirror's ledge
MIRROR = ["brush", "lipstick", "pot"]
CASE = ["pot", "brush", "lipstick"]
CASE_X = [-0.95, 0.0, 0.95]
CASE_FLOOR = -2.3
FLOOR_Y = -1.2
# name, kind, colour, where it starts: a tray slot, or a spot on the rug (x, y, angle)
ITEMS = [
    ("LipstickRed", "lipstick", "red", ("Tray00",)),
    ("BrushPink", "brush", "pink", ("Tray21",)),
    ("BrushPurple", "brush", "purple", (-1.95, -3.35, 78)),
    ("LipstickPink", "lipstick", "pink", (1.25, -3.05, -64)),
    ("PotLilac", "pot", "lilac", (-0.55, -3.75, 8)),
    ("PotPink", "pot", "pink", (2.05, -3.9, -10)),
]
# the reference objects show the first colour of each kind
REF_COLOUR = {"brush": "pink", "lipstick": "red", "pot": "lilac"}


def brush(c):
    s = Svg(W, H)
    cx = W / 2
    s.shadow(cx, H - 3, 16, 3)
    s.rect(cx - 6, 40, 12, H - 44, 5, "ink", shades=[s_rect(cx + 1, 44, 4, H - 52, 2, shade("ink"))])
    s.rect(cx - 8, 26, 16, 18, 3, "brass", shades=[s_rect(cx + 2, 28, 5, 14, 2, shade("brass"))])
    s.path(f"M{cx - 8} 28 Q{cx - 13} 12 {cx} 2 Q{cx + 13} 12 {cx + 8} 28 Z", c,
           shades=[s_path(f"M{cx + 1} 6 Q{cx + 11} 14 {cx + 8} 28 H{cx + 2} Z", shade(c))])
    s.shine(f"M{cx - 5} 20 Q{cx - 7} 12 {cx - 1} 7 L{cx - 1} 20 Z", 0.5)
    s.fcircle(cx, H - 12, 2.5, "brass")
    return s


def lipstick(c):
    s = Svg(W, H)
    cx = W / 2
    top = H - 72
    s.shadow(cx, H - 3, 16, 3)
    s.rect(cx - 13, top + 34, 26, 38, 5, "ink", shades=[s_rect(cx + 4, top + 38, 6, 30, 2, shade("ink"))])
    s.rect(cx - 11, top + 18, 22, 18, 3, "brass", shades=[s_rect(cx + 3, top + 20, 5, 14, 2, shade("brass"))])
    s.path(f"M{cx - 8} {top + 20} V{top + 10} L{cx + 8} {top} V{top + 20} Z", c,
           shades=[s_path(f"M{cx + 2} {top + 4} L{cx + 8} {top} V{top + 20} H{cx + 2} Z", shade(c))])
    s.frect(cx - 13, top + 50, 26, 4, 0, "brass")
    s.shine(f"M{cx - 9} {top + 40} H{cx - 5} V{top + 66} H{cx - 9} Z", 0.4)
    return s


def pot(c):
    s = Svg(W, H)
    cx = W / 2
    top = H - 48
    s.shadow(cx, H - 3, 26, 4)
    s.rect(cx - 25, top + 16, 50, 32, 10, c, shades=[s_rect(cx + 4, top + 20, 17, 24, 6, shade(c))])
    s.rect(cx - 27, top, 54, 18, 6, "brass", shades=[s_rect(cx + 6, top + 3, 17, 12, 4, shade("brass"))])
    s.fpath(pd(star_pts(cx - 6, top + 32, 8, 3.5)), "white", 0.85)
    s.shine(f"M{cx - 19} {top + 22} H{cx - 14} V{top + 42} H{cx - 19} Z", 0.5)
    return s


DRAW = {"brush": brush, "lipstick": lipstick, "pot": pot}


def tray_front():
    w, h = 128, 26
    s = Svg(w, h)
    s.rect(3, 3, w - 6, h - 6, 8, "purple", shades=[s_rect(7, h - 12, w - 14, 6, 3, shade("purple"))])
    s.frect(10, 6, w - 20, 3, 1.5, "#ffffff", 0.35)
    return s


def case_back():
    """The open lid with its own little mirror, and the inside of the case."""
    w, h = 330, 150
    s = Svg(w, h)
    s.rect(14, 0, w - 28, 86, 14, "ink", shades=[s_rect(18, 62, w - 36, 20, 8, shade("ink"))])
    s.rect(94, 10, w - 188, 62, 10, "glass", shades=[s_rect(w / 2 + 20, 14, 44, 54, 6, shade("glass"))], sw=3)
    s.shine(f"M112 18 H130 L110 62 H100 Z", 0.55)
    for x in (40, w - 40):
        s.fpath(pd(star_pts(x, 40, 14, 6)), "brass")
    s.rect(4, 80, w - 8, h - 84, 10, "pink", shades=[s_rect(8, h - 26, w - 16, 18, 6, shade("pink"))])
    for px in CASE_X[:-1]:
        x = w / 2 + (px + 0.475) * 100
        s.rect(x - 4, 86, 8, h - 96, 3, "#d98aa3")
    return s


def case_front():
    w, h = 340, 40
    s = Svg(w, h)
    s.shadow(w / 2, h - 4, w / 2 - 16, 6)
    s.rect(4, 4, w - 8, h - 12, 8, "ink", shades=[s_rect(8, h - 20, w - 16, 8, 4, shade("ink"))])
    s.rect(w / 2 - 18, 0, 36, 16, 4, "brass", shades=[s_rect(w / 2 + 2, 2, 14, 12, 3, shade("brass"))])
    for x in (22, w - 38):
        s.rect(x, 8, 16, 16, 3, "brass")
    return s


def background():
    s = room("lilac", "walnut", floor_y=FLOOR_Y, pattern="stripes", accent="#d9cbe6")
    # the mirror, framed with lamp bulbs, and the ledge under it
    x0, x1, top, bottom = wx(-2.75), wx(2.75), wy(3.9), wy(LEDGE_Y)
    s.fellipse(wx(0), wy(2.4), 420, 260, "#fff3c4", 0.12)
    s.rect(x0, top, x1 - x0, bottom - top + 6, 18, "ink")
    gx0, gy0 = x0 + 34, top + 34
    s.rect(gx0, gy0, x1 - x0 - 68, bottom - top - 52, 8, "glass",
           shades=[s_rect(x1 - 170, gy0 + 6, 110, bottom - top - 64, 6, shade("glass"))], sw=3)
    for dx, w in ((60, 60), (150, 26)):
        s.shine(f"M{gx0 + dx} {gy0 + 8} H{gx0 + dx + w} L{gx0 + dx + w - 80} {bottom - 26} H{gx0 + dx - 80} Z", 0.35)
    for k in range(11):
        s.circle(x0 + 30 + k * (x1 - x0 - 60) / 10, top + 17, 11, "butter", sw=3)
    for k in range(1, 5):
        for x in (x0 + 17, x1 - 17):
            s.circle(x, top + 17 + k * (bottom - top - 40) / 4.6, 11, "butter", sw=3)
    s.rect(x0 - 14, bottom - 2, x1 - x0 + 28, 18, 6, "brass", shades=[s_rect(x0 - 10, bottom + 8, x1 - x0 + 20, 5, 2, shade("brass"))])
    # the table: its top, the three trays' insides, legs and a drawer
    ty = wy(TABLE_Y)
    s.rect(wx(-2.85), ty - 4, wx(2.85) - wx(-2.85), 34, 8, "walnut", shades=[s_rect(wx(-2.8), ty + 18, wx(2.8) - wx(-2.8), 9, 4, shade("walnut"))])
    for tx in TRAYS:
        s.rect(wx(tx) - 62, wy(TRAY_FLOOR + 0.3), 124, 30, 8, "#7f62a3", sw=3)
        s.frect(wx(tx) - 54, wy(TRAY_FLOOR + 0.27), 108, 12, 5, "lilac", 0.7)
    s.rect(wx(-2.6), ty + 30, wx(2.6) - wx(-2.6), 44, 6, "walnut")
    s.rect(wx(-0.6), ty + 38, wx(0.6) - wx(-0.6), 28, 5, "oak")
    s.fcircle(wx(0), ty + 52, 6, "brass")
    for x in (-2.5, 2.5):
        s.rect(wx(x) - 8, ty + 74, 16, wy(FLOOR_Y) - ty - 74, 4, "walnut")
    # a round rug the case stands on
    s.fellipse(wx(0), wy(-3.2), 300, 110, "purple", 0.9)
    s.fellipse(wx(0), wy(-3.2), 270, 92, "#8a6db2", 0.9)
    # for the wide window: a star on the door, and a folding screen with a gown over it
    s.rect(wx(-6.6), wy(3.4), 240, wy(FLOOR_Y) - wy(3.4) + 2, 10, "purple")
    s.fpath(pd(star_pts(wx(-5.4), wy(2.3), 62, 27)), "brass")
    s.fpath(pd(star_pts(wx(-5.4), wy(2.3), 46, 20)), "yellow")
    s.circle(wx(-4.6), wy(0.8), 12, "brass")
    for k in range(3):
        s.rect(wx(4.1) + k * 110, wy(3.0), 104, wy(FLOOR_Y) - wy(3.0), 8, "rose" if k % 2 else "pink")
    s.path(f"M{wx(4.4)} {wy(3.05)} Q{wx(4.6)} {wy(2.6)} {wx(4.5)} {wy(0.8)} H{wx(5.3)} Q{wx(5.1)} {wy(2.6)} {wx(5.3)} {wy(3.05)} Z", "purple",
           shades=[s_path(f"M{wx(5.0)} {wy(2.9)} Q{wx(4.9)} {wy(2.2)} {wx(5.0)} {wy(0.85)} H{wx(5.3)} Q{wx(5.1)} {wy(2.6)} {wx(5.3)} {wy(3.05)} Z", shade("purple"))])
    # a round stool with a velvet cushion
    sx, sy = wx(3.9), wy(-1.75)
    for dx in (-40, 40):
        s.rect(sx + dx - 7, sy, 14, 90, 4, "brass")
    s.ellipse(sx, sy, 70, 22, "pink", shades=[s_circle(sx + 20, sy + 6, 14, shade("pink"))])
    s.rect(sx - 70, sy - 34, 140, 36, 16, "purple", shades=[s_rect(sx - 62, sy - 12, 124, 10, 5, shade("purple"))])
    return s


def main():
    sprites = {"background": background(), "tray_front": tray_front(),
               "case_back": case_back(), "case_front": case_front()}
    colours = {(k, c) for _, k, c, _ in ITEMS} | set(REF_COLOUR.items())
    for k, c in sorted(colours):
        sprites[f"{k}_{c}"] = DRAW[k](c)
    kit.write_sprites(INDEX, sprites)
    write_scene()


def slot(t, k):
    return f"Tray{t}{k}"


def reference(name, kind, pos):
    """A thing that shows which kind goes where; it stays put."""
    return {"name": name, "position": list(pos), "components": [
        {"type": "SpriteVisual", "sprite": kit.spr(INDEX, f"{kind}_{REF_COLOUR[kind]}"), "sortingOrder": -30},
        {"type": "PickupObject", "sortIndex": KINDS.index(kind), "canBlockInteractable": True,
         "blockInteractable": True, "moveOnGround": False}]}


def option(key, refs):
    pairs = [{"pickupObject": f"Level/References/{refs[t]}",
              "position": f"Level/Places/{slot(t, k)}:CorrectPosition"}
             for t in range(len(TRAYS)) for k in range(len(SLOT_DX))]
    return {"name": key.capitalize(), "components": [{
        "type": "WinOnObjectAndPositionObjectsSort", "uniqueWinKey": key, "winDelay": 0.6,
        "objectsAndPositions": pairs}]}


def write_scene():
    slots = [slot(t, k) for t in range(len(TRAYS)) for k in range(len(SLOT_DX))]
    where = {slot(t, k): (x + dx, SLOT_Y) for t, x in enumerate(TRAYS) for k, dx in enumerate(SLOT_DX)}
    objects = [f"Level/Objects/{name}" for name, _, _, _ in ITEMS]
    mirror_refs = [f"Mirror{k.capitalize()}" for k in MIRROR]
    case_refs = [f"Case{k.capitalize()}" for k in CASE]
    starts = {start[0]: name for name, _, _, start in ITEMS if len(start) == 1}

    def item(name, kind, colour, start):
        fields = {"sortIndex": KINDS.index(kind), "hardCorrectPosSortIndex": -30}
        if len(start) == 1:
            pos, rot = where[start[0]], 0
            fields["isPlacedCorrect"] = True
        else:
            pos, rot = start[:2], start[2]
        return kit.pickup(name, pos, kit.spr(INDEX, f"{kind}_{colour}"), [f"Level/Places/{p}" for p in slots],
                          rot=rot, **fields)

    places = []
    for p in slots:
        node = kit.place(p, where[p], 0.3)
        if p in starts:
            node["components"][-1]["currentObject"] = f"Level/Objects/{starts[p]}"
        places.append(node)
    children = [
        kit.group("Options", [option("mirror", mirror_refs), option("case", case_refs)]),
        kit.visual("Background", (0, 0), kit.spr(INDEX, "background"), -100),
        kit.group("TrayFronts", [kit.visual(f"TrayFront{t}", (x, TRAY_FLOOR + 0.05), kit.spr(INDEX, "tray_front"), -20)
                                 for t, x in enumerate(TRAYS)]),
        kit.visual("CaseBack", (0, CASE_FLOOR + 0.6), kit.spr(INDEX, "case_back"), -60),
        kit.visual("CaseFront", (0, CASE_FLOOR - 0.02), kit.spr(INDEX, "case_front"), -20),
        kit.group("References",
                  [reference(n, k, (TRAYS[t], LEDGE_Y + 0.02 + H / 200)) for t, (n, k) in enumerate(zip(mirror_refs, MIRROR))]
                  + [reference(n, k, (CASE_X[t], CASE_FLOOR + 0.12 + H / 200)) for t, (n, k) in enumerate(zip(case_refs, CASE))]),
        kit.group("Places", places),
        kit.group("Objects", [item(*i) for i in ITEMS]),
    ]
    kit.level_scene(LEVEL, __file__, "brushes, lipsticks and pots sorted into three trays, in the order of the "
                    "mirror's ledge or of the make-up case.", "#E4D8EE", objects,
                    ["Level/Options/Mirror", "Level/Options/Case"], children)
    kit.write_config(LEVEL, 2)


if __name__ == "__main__":
    main()
