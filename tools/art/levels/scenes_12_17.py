#!/usr/bin/env python3
"""Writes the scene files of levels 12 to 17 from their level descriptions.

    python3 tools/art/levels/scenes_12_17.py          # all six
    python3 tools/art/levels/scenes_12_17.py 14 16    # some

After changing sprites (python3 tools/art/make.py), refresh the traced collider outlines the headless tests use:
`src/App/bin/Debug/net10.0/PutAway --write-shapes` (under xvfb-run) and keep the `*.shape.json` files of
assets/sprites/level12..17; hint pictures come from `tools/screenshots/run.sh 12 13 14 15 16 17 --tips`.

The description (tools/art/levels/lNN_*.py) gives the picture: decorations, colliders, regions, places and
objects with their sprites and positions. What only the scene needs rides along in extra keys:

- on the level, `L.scene`: `falls` (objects get a `RigidbodyObject` unless they say otherwise), `layer_start`,
  `rules` (extra components on the Rules node), `camera` (background colour);
- on an object: `fall` = (w, h, ox, oy) box or None, `pickup` (extra `PickupObject` fields), `switch` =
  (pick-up, wrong, correct) sprite names, `regions` (region node names);
- on a place: `fields` (extra component fields), `children` (child nodes), `marker_at` (the marker on a child
  node at this offset instead of on the place node), `active`.
"""

import importlib
import json
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ART = os.path.dirname(HERE)
ROOT = os.path.dirname(os.path.dirname(ART))
sys.path.insert(0, ART)

MODULES = {12: "l12_laundry", 13: "l13_spices", 14: "l14_pencils", 15: "l15_fridge", 16: "l16_records",
           17: "l17_suitcase"}

WIN_SOUND = "templates/win_sound.template.json"
UNLOAD_CONTROLLER = "animations/level_unload.controller.json"
UNLOAD_TRIGGER = "Unload"
CURTAIN = "animations/level_curtain.svg"
CORRECT_SOUNDS = [f"audio/sfx/correct_{i:02d}.wav" for i in range(1, 9)]
# Objects that leave a place glide back onto it at this many units per frame.
PULL_SPEED = 0.15


def sprite(L, name):
    return L.path(name).replace("assets/", "", 1)


def r3(v):
    return round(v, 4)


def obj(name, position=None, components=(), children=(), **kw):
    o = {"name": name}
    o.update(kw)
    if position is not None:
        o["position"] = [r3(v) for v in position]
    if components:
        o["components"] = list(components)
    if children:
        o["children"] = list(children)
    return o


def comp(type_, **fields):
    c = {"type": type_}
    c.update(fields)
    return c


def place_node(L, p):
    kind = p["kind"]
    fields = {"threshold": p["threshold"]}
    if p["rot"]:
        fields["rotationOnCorrectPosition"] = p["rot"]
    fields.update(p.get("fields", {}))
    comps = [comp(kind, **fields)] + list(p.get("extra_components", []))
    children = list(p.get("children", []))
    if p["marker"]:
        marker = comp("SpriteVisual", sprite=sprite(L, p["marker"]), sortingOrder=p["order"])
        if "marker_at" in p:
            children.append(obj("Marker", p["marker_at"], [marker]))
        else:
            comps.insert(0, marker)
    # Places that open later (queues, layers) start switched off, their markers with them.
    extra = {} if p.get("active", p["show"]) else {"active": False}
    return obj(p["name"], (p["x"], p["y"]), comps, children, **extra)


def object_node(L, o, index, falls_default):
    path = f"Level/Objects/{o['name']}"
    fall = o.get("fall", "default")
    if fall == "default":
        fall = None if not falls_default else falls_default(L, o)
    pickup = {
        "sprite": sprite(L, o["sprite"]),
        "correctPositions": [f"Level/Places/{n}" for n in o["places"]],
        "sortIndex": o["sort_index"],
    }
    if fall:
        # A body that falls writes its pose back; gliding would hold it in the air, so placed objects are pulled
        # onto their place as its children instead.
        pickup.update(moveOnGround=False, setPositionParent=True, rigidbodyObject=f":RigidbodyObject")
        # Pushed out of a taken place, an object that does not glide would hang in the air there; it falls instead.
        pickup["allowPlaceOnPlacedPosition"] = False
    if o.get("regions"):
        pickup["regions"] = [f"Level/Regions/{n}" for n in o["regions"]]
    pickup.update(o.get("pickup", {}))
    comps = [
        comp("SpriteVisual", sprite=sprite(L, o["sprite"]), sortingOrder=getattr(L, "layer_start", 0) + index),
        comp("PolygonCollider2D", **({"isTrigger": True} if fall else {})),
    ]
    if fall:
        w, h, ox, oy = fall
        comps.append(comp("Body2D", bodyType="Static", freezeRotation=True))
        comps.append(comp("BoxCollider2D", size=[w, h], offset=[ox, oy], isTrigger=True))
    comps.append(comp("PickupObject", **pickup))
    if fall:
        comps.append(comp("RigidbodyObject", pickupObject=":PickupObject", objectRigidbody=":Body2D",
                          boxCollider=":BoxCollider2D"))
    comps.append(comp("SoundSource"))
    comps.append(comp("InteractSound", pickupObject=":PickupObject", takeSounds=["audio/sfx/pickup.wav"],
                      putSounds=["audio/sfx/putdown.wav"],
                      placedIncorrectSounds=o.get("wrong_sounds", ["audio/sfx/wrong.wav"])))
    if o.get("switch"):
        up, wrong, right = o["switch"]
        comps.append(comp("PickupObjectSpriteSwitch", pickUp=sprite(L, up), incorrectPosSprite=sprite(L, wrong),
                          correctPosSprite=sprite(L, right)))
    extra = {"rotation": o["rot"]} if o["rot"] else {}
    return obj(o["name"], (o["x"], o["y"]), comps, **extra), path, bool(pickup.get("setPositionParent"))


def tip_picture(L):
    """The solved level (tools/screenshots/run.sh NN --tips renders it); the background until it exists."""
    tip = f"sprites/{L.dir}/tip.png"
    return tip if os.path.exists(os.path.join(ROOT, "assets", tip)) else sprite(L, "background")


def scene(L):
    cfg = getattr(L, "scene", {})
    falls_default = cfg.get("falls")
    objs = []
    paths = []
    pulled = []
    for i, o in enumerate(L.objs):
        node, path, parented = object_node(L, o, i, falls_default)
        objs.append(node)
        paths.append(path)
        if parented:
            pulled.append(path)

    level_children = []
    for d in L.decos:
        extra = {"rotation": d["rot"]} if d["rot"] else {}
        level_children.append(obj(d["name"], (d["x"], d["y"]),
                                  [comp("SpriteVisual", sprite=sprite(L, d["sprite"]), sortingOrder=d["order"])], **extra))
    if L.colliders:
        level_children.append(obj("Colliders", None, children=[
            obj(c["name"], (c["x"], c["y"]), [comp("BoxCollider2D", size=[c["w"], c["h"]])]) for c in L.colliders]))
    if L.regions:
        level_children.append(obj("Regions", None, children=[
            obj(r["name"], (r["x"], r["y"]), [comp("Region", priority=r["priority"], objectRotationOnGround=r["on_ground"],
                                                   objectRotationOnHold=r["on_hold"])], scale=[r["w"], r["h"]])
            for r in L.regions]))
    level_children.append(obj("Places", None, children=[place_node(L, p) for p in L.places]))
    level_children.append(obj("Objects", None, children=objs))

    rules = [comp("ObjectsLayer", pickupObjects=paths, startSortingOrder=getattr(L, "layer_start", 0), step=1)]
    if pulled:
        rules.append(comp("MoveCorrectPickupObjectsToLocalZero", pickupObjects=pulled, speed=PULL_SPEED))
    rules.extend(cfg.get("rules", []))

    win_objects = cfg.get("win_objects", paths)
    unload = [comp("AnimationController", controller=UNLOAD_CONTROLLER), comp("EndAnimation", nextLevel="NextLevel")]
    next_level = dict(
        levelConfig=f"levels/{L.key}.asset.json",
        tip=tip_picture(L),
        music=f"audio/music/{L.music}.ogg",
        winConditions=["Win:WinOnCorrectPosition"],
        levelUnloadAnimator="EndAnimation:AnimationController",
        unloadAnimationTrigger=UNLOAD_TRIGGER,
        blockCollider="Blocker:BoxCollider2D",
        winSoundInstance=[WIN_SOUND],
    )

    objects = [
        obj("Main Camera", (0, 0, -10), [comp("Camera", orthographicSize=5, isMain=True,
                                               backgroundColor=cfg.get("camera", "#3A3440"))]),
        obj("Level", None, [comp("RootObject")], level_children),
        obj("Borders", None, [comp("Borders", height=2, scale=[0.92, 0.84]),
                              comp("BordersController", rightBorder="Borders/RightWall", leftBorder="Borders/LeftWall")],
            [obj("RightWall", (4, 0), [comp("BoxCollider2D", size=[1, 12])]),
             obj("LeftWall", (-4, 0), [comp("BoxCollider2D", size=[1, 12])])]),
        obj("Rules", None, rules),
        obj("Win", None, [comp("SoundSource"),
                          comp("WinOnCorrectPosition", uniqueWinKey="main", winDelay=0.6, pickupObjects=win_objects,
                               correctSounds=CORRECT_SOUNDS, audioSource=":SoundSource")]),
        obj("NextLevel", None, [comp("NextLevel", **next_level)]),
        # Drawn above everything (no sprite), so at the win it takes every touch.
        # A trigger, so that objects still falling at the win pass through it.
        obj("Blocker", (0, 0, -5), [comp("SpriteVisual", sortingOrder=1000),
                                    comp("BoxCollider2D", size=[40, 20], isTrigger=True)]),
        obj("EndAnimation", None, unload,
            [obj("Curtain", None, [comp("SpriteVisual", sprite=CURTAIN, sortingOrder=900)])]),
    ]
    return {"objects": objects}


def dump(value, indent=0):
    """JSON with one line per component, so diffs stay readable."""
    pad = "  " * indent
    if isinstance(value, dict) and ("name" in value or "objects" in value):
        items = [f"{pad}  {json.dumps(k)}: {dump(v, indent + 1)}" for k, v in value.items()]
        return "{\n" + ",\n".join(items) + "\n" + pad + "}"
    if isinstance(value, list) and value and isinstance(value[0], dict):
        return "[\n" + ",\n".join(pad + "  " + dump(v, indent + 1) for v in value) + "\n" + pad + "]"
    return json.dumps(value, ensure_ascii=False)


def write(index):
    m = importlib.import_module("levels." + MODULES[index])
    L = m.build()
    text = f"// Level {index}: {L.key}. Written by tools/art/levels/scenes_12_17.py from {MODULES[index]}.py.\n"
    text += dump(scene(L)) + "\n"
    out = os.path.join(ROOT, "assets", "scenes", "levels", f"level{index:02d}.scene.json")
    os.makedirs(os.path.dirname(out), exist_ok=True)
    with open(out, "w") as fh:
        fh.write(text)
    cfg = os.path.join(ROOT, "assets", "levels", f"{L.key}.asset.json")
    if not os.path.exists(cfg):
        with open(cfg, "w") as fh:
            fh.write('{ "type": "LevelConfigAsset", "starsCount": 1 }\n')
    print("wrote", os.path.relpath(out, ROOT))


def main():
    picks = [int(a) for a in sys.argv[1:]] or sorted(MODULES)
    for i in picks:
        write(i)


if __name__ == "__main__":
    main()
