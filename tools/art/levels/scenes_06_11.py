#!/usr/bin/env python3
"""Writes the scene files and level configs of levels 6 to 11 from their level descriptions.

    python3 tools/art/levels/scenes_06_11.py          # all six
    python3 tools/art/levels/scenes_06_11.py 7 9      # just these

The picture (decos, colliders, places, objects) comes from the level description that also writes the sprites
and DESIGN.md, so the three cannot drift apart. What only the scene needs is carried on the description's
entries: an object's `fall` box, `hold` angle, `switch` sprites, `scene` (more PickupObject fields) and `calls`
(its signals calling other objects), a place's `collider_off`, the level's `queue`.
"""

import importlib
import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)

from level import ORDER_PLACED_BEHIND  # noqa: E402

MODULES = {6: "l06_tools", 7: "l07_cutlery", 8: "l08_wardrobe", 9: "l09_desk", 10: "l10_shoes", 11: "l11_bathroom"}

# Shared pieces every level uses (made once for all levels).
WIN_SOUND = "templates/win_sound.template.json"
UNLOAD_CONTROLLER = "animations/level_unload.controller.json"
UNLOAD_TRIGGER = "Unload"
CURTAIN = "animations/level_curtain.svg"  # opened by the controller's reveal, closed by its unload clip
CORRECT_SOUNDS = [f"audio/sfx/correct_{i:02d}.wav" for i in range(1, 9)]

ROOT_NAME = "Level"


def r(v):
    v = round(float(v), 4)
    return int(v) if v == int(v) else v


def sprite_path(L, name):
    return L.path(name).replace("assets/", "", 1)


def path(*parts):
    return "/".join((ROOT_NAME,) + parts)


def visual(sprite, order):
    return {"type": "SpriteVisual", "sprite": sprite, "sortingOrder": order}


def deco_node(L, d):
    node = {"name": d["name"], "position": [r(d["x"]), r(d["y"])]}
    if d["rot"]:
        node["rotation"] = r(d["rot"])
    node["components"] = [visual(sprite_path(L, d["sprite"]), d["order"])]
    return node


def collider_node(c):
    return {"name": c["name"], "position": [r(c["x"]), r(c["y"])],
            "components": [{"type": "BoxCollider2D", "size": [r(c["w"]), r(c["h"])]}]}


def region_node(g):
    return {"name": g["name"], "position": [r(g["x"]), r(g["y"])], "scale": [r(g["w"]), r(g["h"]), 1],
            "components": [{"type": "Region", "priority": g["priority"], "objectRotationOnGround": r(g["on_ground"]),
                            "objectRotationOnHold": r(g["on_hold"])}]}


def place_node(L, p):
    comp = {"type": p["kind"], "threshold": r(p["threshold"])}
    if p["rot"]:
        comp["rotationOnCorrectPosition"] = r(p["rot"])
    if p.get("collider_off") is not None:
        comp["disableObjectsColliderOnAdd"] = p["collider_off"]
    comps = [comp]
    if p["marker"]:
        comps.insert(0, visual(sprite_path(L, p["marker"]), p["order"]))
    return {"name": p["name"], "position": [r(p["x"]), r(p["y"])], "components": comps}


def object_node(L, o, region_refs):
    pickup = {
        "type": "PickupObject",
        "correctPositions": [path("Places", n) + ":" + L.place_pos(n)["kind"] for n in o["places"]],
        "sortIndex": o["sort_index"],
        "rotationOnHold": r(o.get("hold", 0)),
    }
    if region_refs:
        pickup["regions"] = region_refs
    if o["order"] == ORDER_PLACED_BEHIND:
        pickup["hardCorrectPosSortIndex"] = ORDER_PLACED_BEHIND
    pickup.update(o.get("scene", {}))
    comps = [visual(sprite_path(L, o["sprite"]), 0),
             # the traced outline picks; it never collides (the fall box does that)
             {"type": "PolygonCollider2D", "isTrigger": True}]
    fall = o.get("fall")
    if fall:
        w, h, ox, oy = fall
        comps += [{"type": "Body2D", "bodyType": "Static"},
                  {"type": "BoxCollider2D", "size": [r(w), r(h)], "offset": [r(ox), r(oy)], "isTrigger": True},
                  {"type": "RigidbodyObject", "pickupObject": ":PickupObject", "objectRigidbody": ":Body2D",
                   "boxCollider": ":BoxCollider2D"}]
        pickup["rigidbodyObject"] = ":RigidbodyObject"
        # A falling object must not glide back to where it was let go; it glides again once picked up.
        pickup["onObjectPickedUp"] = [{"target": ":PickupObject", "method": "SetMoveOnGround", "argument": True}]
        pickup["onObjectRealisedInWrongPlace"] = [{"target": ":PickupObject", "method": "SetMoveOnGround", "argument": False}]
    # Calls on other objects: (signal, target object, method, argument), after the object's own.
    for signal, target, method, argument in o.get("calls", []):
        pickup.setdefault(signal, []).append(
            {"target": path("Objects", target) + ":PickupObject", "method": method, "argument": argument})
    comps.append(pickup)
    sw = o.get("switch")
    if sw:
        held, wrong, right = (sprite_path(L, s) for s in sw)
        comps.append({"type": "PickupObjectSpriteSwitch", "pickUp": held, "incorrectPosSprite": wrong, "correctPosSprite": right})
    comps += [{"type": "SoundSource"},
              {"type": "InteractSound", "pickupObject": ":PickupObject", "takeSounds": ["audio/sfx/pickup.wav"],
               "putSounds": ["audio/sfx/putdown.wav"],
               "placedIncorrectSounds": ["audio/sfx/wrong.wav"]}]
    node = {"name": o["name"], "position": [r(o["x"]), r(o["y"])]}
    if o["rot"]:
        node["rotation"] = r(o["rot"])
    node["components"] = comps
    return node


def tip_path(L):
    """The solved picture that tools/screenshots/run.sh --tips renders, or the background until there is one."""
    tip = f"sprites/{L.dir}/tip.png"
    return tip if os.path.exists(os.path.join(ROOT, "assets", tip)) else sprite_path(L, "background")


def scene(L):
    region_refs = [path("Regions", g["name"]) + ":Region" for g in L.regions]
    objs = [path("Objects", o["name"]) + ":PickupObject" for o in L.objs]
    children = [
        {"name": "Main Camera", "position": [0, 0, -10],
         "components": [{"type": "Camera", "orthographicSize": 5, "backgroundColor": "#2E2A28"}]},
        {"name": "Static", "children": [deco_node(L, d) for d in L.decos]},
    ]
    if L.colliders:
        children.append({"name": "Colliders", "children": [collider_node(c) for c in L.colliders]})
    if L.regions:
        children.append({"name": "Regions", "children": [region_node(g) for g in L.regions]})
    places = {"name": "Places", "children": [place_node(L, p) for p in L.places]}
    queue = getattr(L, "queue", None)
    if queue:
        places["components"] = [{"type": "CorrectPositionQueue", "correctPositions": [
            {"correctPositions": [path("Places", n) + ":CorrectPosition" for n in group]} for group in queue]}]
    children.append(places)
    children.append({"name": "Objects", "children": [object_node(L, o, region_refs) for o in L.objs]})
    children += [
        {"name": "ObjectsLayer", "components": [{"type": "ObjectsLayer", "pickupObjects": objs, "startSortingOrder": getattr(L, "layer_start", 0), "step": 1}]},
        {"name": "Borders", "components": [
            {"type": "Borders", "height": 2, "scale": [0.92, 0.84]},
            {"type": "BordersController", "rightBorder": path("Borders", "RightWall") + ":BoxCollider2D",
             "leftBorder": path("Borders", "LeftWall") + ":BoxCollider2D"}],
         "children": [{"name": "RightWall", "position": [3.3, 0], "components": [{"type": "BoxCollider2D", "size": [1, 12]}]},
                      {"name": "LeftWall", "position": [-3.3, 0], "components": [{"type": "BoxCollider2D", "size": [1, 12]}]}]},
        {"name": "Win", "components": [
            {"type": "SoundSource"},
            {"type": "WinOnCorrectPosition", "uniqueWinKey": "main", "winDelay": 0.6, "pickupObjects": objs,
             "correctSounds": CORRECT_SOUNDS, "audioSource": ":SoundSource"}]},
        # Drawn over everything (without a sprite) so that, once enabled at the win, it takes every touch. It starts
        # disabled in the file too: NextLevel's own switch-off runs before this child is made.
        {"name": "BlockCollider", "position": [0, 0, -5], "components": [
            {"type": "SpriteVisual", "sortingOrder": 1000},
            {"type": "BoxCollider2D", "enabled": False, "size": [40, 20], "isTrigger": True}]},
        {"name": "EndAnimation", "components": [
            {"type": "AnimationController", "controller": UNLOAD_CONTROLLER},
            {"type": "EndAnimation", "nextLevel": path() + ":NextLevel"}],
         "children": [{"name": "Curtain", "components": [visual(CURTAIN, 900)]}]},
    ]
    root = {
        "name": ROOT_NAME,
        "components": [
            {"type": "RootObject"},
            {"type": "NextLevel", "levelConfig": f"levels/{L.key}.asset.json", "tip": tip_path(L),
             "music": f"audio/music/{L.music}.ogg", "winConditions": [path("Win") + ":WinOnCorrectPosition"],
             "levelUnloadAnimator": path("EndAnimation") + ":AnimationController", "unloadAnimationTrigger": UNLOAD_TRIGGER,
             "blockCollider": path("BlockCollider") + ":BoxCollider2D", "winSoundInstance": [WIN_SOUND]},
        ],
        "children": children,
    }
    return {"objects": [root]}


def dump(v, indent=""):
    """JSON with every value that fits on one line kept on one line."""
    flat = json.dumps(v, ensure_ascii=False, separators=(", ", ": "))
    if len(indent) + len(flat) <= 112 or not isinstance(v, (dict, list)) or not v:
        return flat
    inner = indent + "  "
    if isinstance(v, list):
        return "[\n" + ",\n".join(inner + dump(x, inner) for x in v) + "\n" + indent + "]"
    items = (inner + json.dumps(k) + ": " + dump(x, inner) for k, x in v.items())
    return "{\n" + ",\n".join(items) + "\n" + indent + "}"


def write(L):
    head = f"// Level {L.index}: {L.key} ({L.theme}). Written by tools/art/levels/scenes_06_11.py; edit that, not this.\n"
    out = os.path.join(ROOT, "assets", "scenes", "levels", f"{L.dir}.scene.json")
    os.makedirs(os.path.dirname(out), exist_ok=True)
    with open(out, "w") as fh:
        fh.write(head + dump(scene(L)) + "\n")
    cfg = os.path.join(ROOT, "assets", "levels", f"{L.key}.asset.json")
    with open(cfg, "w") as fh:
        fh.write(json.dumps({"type": "LevelConfigAsset", "starsCount": 1}, indent=2) + "\n")
    print("wrote", os.path.relpath(out, ROOT), "and", os.path.relpath(cfg, ROOT))


def main():
    wanted = [int(a) for a in sys.argv[1:]] or sorted(MODULES)
    for i in wanted:
        m = importlib.import_module("levels." + MODULES[i])
        write(m.build())


if __name__ == "__main__":
    main()
