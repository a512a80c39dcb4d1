"""Helpers the pack level modules share: writing sprites and the level's scene file.

A pack level's scene is written from its module, so the places, objects and options stay in one file with the
art that draws them. The scene follows the level templates (assets/scenes/README.md).
"""

import json
import os

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(os.path.dirname(os.path.dirname(HERE)))

SOUNDS = [f"audio/sfx/correct_{i:02d}.wav" for i in range(1, 9)]


def write_sprites(index, sprites):
    out = os.path.join(ROOT, "assets", "sprites", f"level{index:02d}")
    os.makedirs(out, exist_ok=True)
    for name, svg in sprites.items():
        with open(os.path.join(out, name + ".svg"), "w") as fh:
            fh.write(svg.text())


def spr(index, name):
    return f"sprites/level{index:02d}/{name}.svg"


def visual(name, pos, sprite, order, **extra):
    node = {"name": name, "position": list(pos),
            "components": [{"type": "SpriteVisual", "sprite": sprite, "sortingOrder": order}]}
    node.update(extra)
    return node


def place(name, pos, threshold, marker=None, order=-50, **fields):
    comps = []
    if marker:
        comps.append({"type": "SpriteVisual", "sprite": marker, "sortingOrder": order})
    comps.append({"type": "CorrectPosition", "threshold": threshold, **fields})
    return {"name": name, "position": list(pos), "components": comps}


def trigger(name, pos, size):
    return {"name": name, "position": list(pos),
            "components": [{"type": "BoxCollider2D", "size": list(size), "isTrigger": True}, {"type": "SortTrigger"}]}


def pickup(name, pos, sprite, places, rot=0, **fields):
    node = {"template": "templates/pickup.template.json", "name": name, "position": list(pos),
            "overrides": {":SpriteVisual": {"sprite": sprite},
                          ":PickupObject": {"correctPositions": list(places), **fields}}}
    if rot:
        node["rotation"] = rot
    return node


def group(name, children):
    return {"name": name, "children": children}


def level_scene(level, source, comment, background_color, objects, win_conditions, children, layer_start=None):
    """The scene of a pack level: camera, level frame with its lists, flow and options, and the level's objects."""
    index = level["index"]
    frame = {
        "template": "templates/level_frame.template.json",
        "overrides": {
            "ObjectsLayer:ObjectsLayer": {"pickupObjects": list(objects)},
            "Win:WinOnCorrectPosition": {"pickupObjects": list(objects)},
            "LevelFlow:NextLevel": {
                "levelConfig": f"levels/{level['key']}.asset.json",
                "tip": f"sprites/level{index:02d}/tip.png",
                "music": f"audio/music/{level['music']}.ogg",
                "winConditions": list(win_conditions),
                "separateConditions": True,
            },
        },
        "children": children,
    }
    if layer_start is not None:
        # things that begin inside a box are drawn between its back and its front
        frame["overrides"]["ObjectsLayer:ObjectsLayer"]["startSortingOrder"] = layer_start
    camera = {"template": "templates/level_camera.template.json",
              "overrides": {":Camera": {"backgroundColor": background_color}}}
    path = os.path.join(ROOT, "assets", level["scene"])
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as fh:
        fh.write(f"// Level {index}, \"{level['title']}\": {comment}\n")
        fh.write(f"// Written by tools/art/extra/{os.path.basename(source)}; change it there.\n")
        fh.write(json.dumps({"objects": [camera, frame]}, indent=2))
        fh.write("\n")


def write_config(level, stars):
    path = os.path.join(ROOT, "assets", "levels", f"{level['key']}.asset.json")
    with open(path, "w") as fh:
        fh.write(json.dumps({"type": "LevelConfigAsset", "starsCount": stars}) + "\n")
