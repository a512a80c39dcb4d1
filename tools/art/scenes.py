"""Reads a level's scene file (templates and overrides expanded) for the positions the art tool draws with.

The scene files under assets/scenes/levels are the one source of where things are; the level descriptions
here keep only what the pictures need (sprites, notes, the order of objects).
"""

import copy
import json
import math
import os
import re

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
ASSETS = os.path.join(ROOT, "assets")


def _strip(text):
    """Scene files allow // and /* */ comments and trailing commas; JSON does not."""
    out, i, n, in_str = [], 0, len(text), False
    while i < n:
        c = text[i]
        if in_str:
            out.append(c)
            if c == "\\":
                out.append(text[i + 1])
                i += 1
            elif c == '"':
                in_str = False
        elif c == '"':
            in_str = True
            out.append(c)
        elif text.startswith("//", i):
            while i < n and text[i] != "\n":
                i += 1
            continue
        elif text.startswith("/*", i):
            i = text.index("*/", i) + 2
            continue
        else:
            out.append(c)
        i += 1
    return re.sub(r",(\s*[}\]])", r"\1", "".join(out))


def load(path):
    with open(os.path.join(ASSETS, path)) as fh:
        return json.loads(_strip(fh.read()))


def _find(root, path):
    o = root
    for part in [p for p in path.split("/") if p]:
        o = next(c for c in o.get("children", []) if c["name"] == part)
    return o


def _component(obj, key):
    m = re.fullmatch(r"(\w+)(?:\[(\d+)\])?", key)
    of_type = [c for c in obj.get("components", []) if c["type"] == m.group(1)]
    return of_type[int(m.group(2) or 0)]


def expand(entry):
    """The entry as a plain object tree: template copies filled in, their overrides applied."""
    entry = copy.deepcopy(entry)
    if "template" not in entry:
        entry["children"] = [expand(c) for c in entry.get("children", [])]
        return entry
    tree = load(entry["template"])
    tree.setdefault("name", os.path.basename(entry["template"]).split(".")[0])
    tree = expand(tree)
    tree["components"] = tree.get("components", []) + entry.get("components", [])
    tree["children"] = tree.get("children", []) + [expand(c) for c in entry.get("children", [])]
    for key in ("name", "active", "layer", "position", "rotation", "scale"):
        if key in entry:
            tree[key] = entry[key]
    for key, fields in entry.get("overrides", {}).items():
        path, _, comp = key.rpartition(":") if ":" in key else (key, "", "")
        target = _find(tree, path)
        if comp:
            _component(target, comp).update(fields)
            continue
        for k, v in fields.items():
            if k in ("components", "children"):
                target[k] = target.get(k, []) + ([expand(c) for c in v] if k == "children" else v)
            else:
                target[k] = v
    return tree


def _local(o):
    p = o.get("position", [0, 0])
    r = o.get("rotation", 0)
    s = o.get("scale", 1)
    s = [s, s] if isinstance(s, (int, float)) else s[:2]
    return p[0], p[1], (r if isinstance(r, (int, float)) else r[2]), s


def objects(scene_path):
    """Path -> dict(x, y, rot, sx, sy, obj) in world units for every object of the scene."""
    out = {}

    def walk(o, prefix, px, py, prot, psx, psy):
        x, y, r, (sx, sy) = _local(o)
        a = math.radians(prot)
        wx = px + (x * psx) * math.cos(a) - (y * psy) * math.sin(a)
        wy = py + (x * psx) * math.sin(a) + (y * psy) * math.cos(a)
        path = f"{prefix}/{o['name']}" if prefix else o["name"]
        out[path] = dict(x=round(wx, 4), y=round(wy, 4), rot=prot + r, sx=psx * sx, sy=psy * sy, obj=o)
        for c in o.get("children", []):
            walk(c, path, wx, wy, prot + r, psx * sx, psy * sy)

    for root in load(scene_path)["objects"]:
        walk(expand(root), "", 0, 0, 0, 1, 1)
    return out


def _has(pose, component):
    return any(c["type"] == component for c in pose["obj"].get("components", []))


# What each list of a level description is in the scene, to tell apart objects that share a name.
KINDS = {
    "decos": lambda p: _has(p, "SpriteVisual"),
    "colliders": lambda p: _has(p, "BoxCollider2D") and not _has(p, "SpriteVisual"),
    "regions": lambda p: _has(p, "Region"),
}


def pose_of(poses, name, kind):
    """The one object called `name` that fits the description list `kind`, or None."""
    named = [p for path, p in poses.items() if path.rsplit("/", 1)[-1] == name]
    if len(named) > 1 and kind in KINDS:
        named = [p for p in named if KINDS[kind](p)]
    return named[0] if len(named) == 1 else None


def take_positions(L):
    """Moves everything a level description names to where its scene file puts it; names it cannot find are errors."""
    poses = objects(f"scenes/levels/{L.dir}.scene.json")
    missing = []
    for kind in ("decos", "places", "objs", "colliders", "regions", "triggers"):
        for d in getattr(L, kind):
            p = pose_of(poses, d["name"], kind)
            if p is None:
                missing.append(f"{kind[:-1]} {d['name']}")
                continue
            d["x"], d["y"] = p["x"], p["y"]
            if "rot" in d:
                d["rot"] = p["rot"]
    if missing:
        raise SystemExit(f"level {L.index}: not in assets/scenes/levels/{L.dir}.scene.json: {', '.join(missing)}")
