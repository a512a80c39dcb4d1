"""Level 38: an open leather school bag with three compartments; books, exercise books and folders are packed
so that each compartment holds one kind, or one subject (sprites in assets/sprites/level38, scene
assets/scenes/packs/autumn/level38.scene.json)."""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
sys.path.insert(0, ART)
sys.path.insert(0, HERE)

import _packkit as kit  # noqa: E402
from common import room, window, wx, wy  # noqa: E402
from svgkit import Svg, s_rect, shade  # noqa: E402

INDEX = 38
LEVEL = {
    "index": INDEX, "key": "SchoolBag", "title": "School bag", "music": "autumn",
    "scene": "scenes/packs/autumn/level38.scene.json", "pack": "autumn",
    "mechanic": "group sort (places that must hold one kind), sorting into trigger areas",
    "design": (
        "**Picture.** A leather school bag stands open on a classroom bench below a window full of autumn "
        "leaves; two dividers split it into three compartments. On the bench and the floor lie three text "
        "books, three exercise books and three ring folders, each with a subject sticker: blue for maths, "
        "terracotta for reading, lime for science.\n\n"
        "**Goal as the player reads it.** Pack the bag: three things to a compartment.\n\n"
        "**Options.** \"kind\": one kind to a compartment (text books, exercise books, folders); \"subject\": "
        "one subject to a compartment, a text book, an exercise book and a folder together."
    ),
}

SUBJECTS = ["blue", "terracotta", "lime"]
KINDS = ["book", "notebook", "folder"]
SECTIONS = [-1.62, 0.0, 1.62]
SLOT_DX = [-0.46, 0.0, 0.46]
BAG_BOTTOM = -1.5
FRONT_H = 0.9
CANVAS_W, CANVAS_H = 40, 150
K = 1.15
SLOT_Y = BAG_BOTTOM + 0.25 + CANVAS_H * K / 200    # things stand 0.25 above the bag's floor
START = {
    ("book", "blue"): (-2.1, -2.5, 10), ("notebook", "terracotta"): (-1.05, -2.65, -8),
    ("folder", "lime"): (0.0, -2.45, 6), ("book", "terracotta"): (1.05, -2.6, -12),
    ("notebook", "lime"): (2.1, -2.5, 9), ("folder", "blue"): (-1.6, -3.7, -6),
    ("book", "lime"): (-0.55, -3.7, 12), ("notebook", "blue"): (0.55, -3.65, -10),
    ("folder", "terracotta"): (1.65, -3.7, 7),
}


def book(subject):
    s = Svg(CANVAS_W, CANVAS_H)
    b, top = CANVAS_H - 4, CANVAS_H - 134
    s.shadow(20, b, 18, 3)
    s.rect(3, top, 34, b - top, 5, subject, shades=[s_rect(24, top + 4, 10, b - top - 8, 3, shade(subject))])
    for y in (top + 14, b - 18):
        s.frect(3, y, 34, 6, 0, "brass")
    s.rect(9, top + 40, 22, 30, 3, "cream", sw=2.5)
    s.line(13, top + 50, 27, top + 50, shade("cream"), 3)
    s.line(13, top + 60, 24, top + 60, shade("cream"), 3)
    return s


def notebook(subject):
    s = Svg(CANVAS_W, CANVAS_H)
    b, top = CANVAS_H - 4, CANVAS_H - 120
    s.shadow(20, b, 14, 3)
    s.rect(8, top, 24, b - top, 4, "cream", shades=[s_rect(22, top + 4, 8, b - top - 8, 3, shade("cream"))])
    s.frect(8, top + 10, 24, 26, 0, subject)
    for y in range(int(top) + 48, int(b) - 8, 12):
        s.line(12, y, 28, y, "sky", 2)
    s.fcircle(20, top + 23, 5, "#fffdf8")
    return s


def folder(subject):
    s = Svg(CANVAS_W, CANVAS_H)
    b, top = CANVAS_H - 4, CANVAS_H - 144
    s.shadow(20, b, 18, 3)
    s.rect(2, top, 36, b - top, 6, "khaki", shades=[s_rect(26, top + 4, 10, b - top - 8, 4, shade("khaki"))])
    s.fcircle(20, top + 34, 9, "#fffdf8")
    s.raw(f'<circle cx="20" cy="{top + 34}" r="9" fill="none" stroke="#4a3428" stroke-width="2.5"/>')
    s.rect(7, top + 60, 26, 44, 3, subject, sw=2.5)
    s.frect(7, top + 60, 26, 10, 0, "#fffdf8", 0.6)
    return s


def bag_back():
    """The bag's back wall, its open flap and the two dividers."""
    w, h = 540, 330
    s = Svg(w, h)
    cx = w / 2
    # the flap, thrown open over the back
    s.rect(40, 0, w - 80, 130, 30, "walnut", shades=[s_rect(44, 90, w - 88, 34, 16, shade("walnut"))])
    for x in (150, w - 170):
        s.rect(x, 60, 20, 70, 6, "brown")
    s.stroke(f"M60 24 H{w - 60}", "#f0dcbc", 3, op=0.5, dash="10 8")
    # the inside
    s.rect(8, 110, w - 16, h - 120, 18, "oak", shades=[s_rect(12, h - 60, w - 24, 46, 12, shade("oak"))])
    s.frect(24, 128, w - 48, h - 160, 12, "#3a2418", 0.25)
    for px in SECTIONS[:-1]:
        x = cx + (px + 0.81) * 100
        s.rect(x - 6, 120, 12, h - 150, 4, "walnut")
    # the carry handle
    s.stroke(f"M{cx - 70} 112 Q{cx} 60 {cx + 70} 112", "#4a3428", 20)
    s.stroke(f"M{cx - 70} 112 Q{cx} 60 {cx + 70} 112", "brown", 12)
    return s


def bag_front():
    w, h = 556, int(FRONT_H * 100)
    s = Svg(w, h)
    s.shadow(w / 2, h - 4, w / 2 - 20, 8)
    s.rect(4, 6, w - 8, h - 12, 18, "walnut", shades=[s_rect(8, h - 32, w - 16, 22, 10, shade("walnut"))])
    s.stroke(f"M18 20 H{w - 18} V{h - 22} H18 Z", "#f0dcbc", 2.5, op=0.55, dash="10 8")
    for x in (120, w - 150):
        s.rect(x, 2, 30, 50, 6, "brown")
        s.rect(x - 4, 32, 38, 26, 6, "brass", shades=[s_rect(x, 46, 30, 8, 3, shade("brass"))])
    return s


def background():
    s = room("terracotta", "oak", floor_y=-2.0, pattern="planks", accent="#c97b52")
    window(s, wx(-2.2), wy(4.2), 440, 300, sky="butter", frame="white")
    # autumn leaves in the window and drifting by
    for x, y, c in ((-1.6, 3.4, "orange"), (-0.9, 3.0, "red"), (-0.4, 3.6, "yellow"), (-1.2, 2.5, "terracotta")):
        s.fellipse(wx(x), wy(y), 16, 9, c)
    # the bench the bag stands on
    top = wy(BAG_BOTTOM + 0.08)
    s.rect(wx(-3.0), top, 600, 40, 8, "oak", shades=[s_rect(wx(-3.0) + 4, top + 24, 592, 12, 4, shade("oak"))])
    for x in (wx(-2.8), wx(2.6)):
        s.rect(x, top + 36, 24, wy(-2.0) - top - 30, 4, "walnut")
    # pegs with a scarf and a coat on the wide sides
    for x in (-6.2, -4.6, 4.6, 6.2):
        s.circle(wx(x), wy(3.0), 12, "brass")
    # a raincoat on one peg, a striped scarf on another
    cx, cy = wx(-6.2), wy(3.0)
    s.path(f"M{cx - 20} {cy} Q{cx - 80} {cy + 20} {cx - 90} {cy + 60} L{cx - 110} {cy + 230} H{cx - 70} L{cx - 62} {cy + 120} "
           f"L{cx - 66} {cy + 260} H{cx + 66} L{cx + 62} {cy + 120} L{cx + 70} {cy + 230} H{cx + 110} L{cx + 90} {cy + 60} "
           f"Q{cx + 80} {cy + 20} {cx + 20} {cy} Z", "orange", shades=[s_rect(cx + 10, cy + 40, 50, 210, 10, shade("orange"))])
    s.stroke(f"M{cx} {cy + 20} V{cy + 258}", "#4a3428", 3)
    for k in range(4):
        s.fcircle(cx + 14, cy + 60 + k * 50, 6, "brass")
    sx, sy = wx(4.6), wy(3.0)
    s.rect(sx - 22, sy, 44, 250, 10, "lime", shades=[s_rect(sx + 6, sy + 4, 12, 242, 5, shade("lime"))])
    for k in range(5):
        s.frect(sx - 22, sy + 30 + k * 44, 44, 14, 0, "cream", 0.9)
    for k in range(4):
        s.line(sx - 16 + k * 10, sy + 250, sx - 16 + k * 10, sy + 272, "lime", 5)
    return s


def main():
    sprites = {"background": background(), "bag_back": bag_back(), "bag_front": bag_front()}
    draw = {"book": book, "notebook": notebook, "folder": folder}
    for k in KINDS:
        for c in SUBJECTS:
            sprites[f"{k}_{c}"] = draw[k](c).scaled(K)
    kit.write_sprites(INDEX, sprites)
    write_scene()


def name(kind, subject):
    return {"book": "Book", "notebook": "Notebook", "folder": "Folder"}[kind] + subject.capitalize()


def write_scene():
    slots = [[f"Level/Places/Slot{p}{k}:CorrectPosition" for k in range(3)] for p in range(3)]
    items = [(k, c) for k in KINDS for c in SUBJECTS]
    objects = [f"Level/Objects/{name(k, c)}" for k, c in items]
    kind = {"name": "Kind", "components": [{
        "type": "WinOnGroupSort", "uniqueWinKey": "kind", "winDelay": 0.6,
        "positionsGroups": [{"positions": g} for g in slots], "pickupObjects": objects}]}
    subject = {"name": "Subject", "components": [{
        "type": "WinOnCorrectSortInTrigger", "uniqueWinKey": "subject", "winDelay": 0.6,
        "sortTriggers": [f"Level/Sections/Section{p}" for p in range(3)],
        "objectCollections": [{"objects": [f"Level/Objects/{name(k, c)}" for k in KINDS]} for c in SUBJECTS]}]}
    children = [
        kit.group("Options", [kind, subject]),
        kit.visual("Background", (0, 0), kit.spr(INDEX, "background"), -100),
        kit.visual("BagBack", (0, BAG_BOTTOM + 1.65), kit.spr(INDEX, "bag_back"), -60),
        kit.visual("BagFront", (0, BAG_BOTTOM + FRONT_H / 2), kit.spr(INDEX, "bag_front"), -20),
        kit.group("Sections", [kit.trigger(f"Section{p}", (x, SLOT_Y), (1.3, 0.5)) for p, x in enumerate(SECTIONS)]),
        kit.group("Places", [kit.place(f"Slot{p}{k}", (x + dx, SLOT_Y), 0.55)
                             for p, x in enumerate(SECTIONS) for k, dx in enumerate(SLOT_DX)]),
        kit.group("Objects", [
            kit.pickup(name(k, c), START[(k, c)][:2], kit.spr(INDEX, f"{k}_{c}"), [p for g in slots for p in g],
                       rot=START[(k, c)][2], sortIndex=KINDS.index(k), allowPlaceOnPlacedPosition=False,
                       hardCorrectPosSortIndex=-30)
            for k, c in items]),
    ]
    kit.level_scene(LEVEL, __file__, "text books, exercise books and folders packed into three compartments, one kind "
                    "or one subject to each.", "#D98A5F", objects, ["Level/Options/Kind", "Level/Options/Subject"], children)
    kit.write_config(LEVEL, 2)


if __name__ == "__main__":
    main()
