"""Writes assets/levels/DESIGN.md from the level descriptions (the prose lives with each level)."""

import os

from svgkit import f

HEADER = open(os.path.join(os.path.dirname(__file__), "design_header.md")).read()


def pos(x, y):
    return f"({f2(x)}, {f2(y)})"


def f2(v):
    s = f"{v:.2f}".rstrip("0").rstrip(".")
    return "0" if s in ("-0", "") else s


def size(L, spr):
    w, h = L.size(spr)
    return f"{f2(w)} × {f2(h)}"


def sp(L, spr):
    return f"`{L.path(spr).replace('assets/sprites/', '')}`"


def section(L):
    o = []
    o.append(f"## Level {L.index} — {L.key}\n")
    o.append(f"- Build index {L.index}; level name **\"{L.key}\"**; music `assets/audio/music/{L.music}.ogg`.")
    o.append(f"- Theme: {L.theme}. Sprites in `assets/sprites/{L.dir}/`.")
    o.append(f"- Objects: {len(L.objs)}.\n")
    o.append(f"**Picture.** {L.picture}\n")
    o.append(f"**Goal as the player reads it.** {L.goal}\n")
    o.append("**Mechanics.**\n")
    for m in L.mechanics:
        o.append(f"- {m}")
    o.append("")
    o.append("**Static visuals** (not pickable; pivot at the sprite centre):\n")
    o.append("| Node | Sprite | Size | Position | Sorting order | Notes |")
    o.append("|---|---|---|---|---|---|")
    for d in L.decos:
        rot = f", turned {f2(d['rot'])}°" if d["rot"] else ""
        o.append(f"| {d['name']} | {sp(L, d['sprite'])} | {size(L, d['sprite'])} | {pos(d['x'], d['y'])}{rot} | "
                 f"{d['order']} | {d['note']} |")
    o.append("")
    if L.colliders:
        o.append("**Static colliders** (solid boxes without a visual, for falling objects):\n")
        o.append("| Node | Centre | Size | Notes |")
        o.append("|---|---|---|---|")
        for c in L.colliders:
            o.append(f"| {c['name']} | {pos(c['x'], c['y'])} | {f2(c['w'])} × {f2(c['h'])} | {c['note']} |")
        o.append("")
    if L.regions:
        o.append("**Regions** (`Region`; node scale = size):\n")
        o.append("| Node | Centre | Size | priority | objectRotationOnGround | objectRotationOnHold | Notes |")
        o.append("|---|---|---|---|---|---|---|")
        for r in L.regions:
            o.append(f"| {r['name']} | {pos(r['x'], r['y'])} | {f2(r['w'])} × {f2(r['h'])} | {r['priority']} | "
                     f"{f2(r['on_ground'])} | {f2(r['on_hold'])} | {r['note']} |")
        o.append("")
    if L.triggers:
        o.append("**Trigger areas** (`SortTrigger` with a trigger box collider):\n")
        o.append("| Node | Centre | Size | Notes |")
        o.append("|---|---|---|---|")
        for t in L.triggers:
            o.append(f"| {t['name']} | {pos(t['x'], t['y'])} | {f2(t['w'])} × {f2(t['h'])} | {t['note']} |")
        o.append("")
    if L.places:
        o.append("**Places** (position = where the object's centre ends up):\n")
        o.append("| Node | Component | Position | threshold | rotation | Takes | Marker sprite (order) | Notes |")
        o.append("|---|---|---|---|---|---|---|---|")
        for p in L.places:
            mk = f"{sp(L, p['marker'])} ({p['order']})" if p["marker"] else "—"
            o.append(f"| {p['name']} | `{p['kind']}` | {pos(p['x'], p['y'])} | {f2(p['threshold'])} | {f2(p['rot'])} | "
                     f"{p['takes']} | {mk} | {p['note']} |")
        o.append("")
    o.append("**Objects** (each a `PickupObject`; list order = `ObjectsLayer.pickupObjects` order):\n")
    o.append("| Object | Sprite | Size | Start | Start angle | correctPositions | sortIndex | Notes |")
    o.append("|---|---|---|---|---|---|---|---|")
    for ob in L.objs:
        places = ", ".join(ob["places"]) if ob["places"] else "—"
        o.append(f"| {ob['name']} | {sp(L, ob['sprite'])} | {size(L, ob['sprite'])} | {pos(ob['x'], ob['y'])} | "
                 f"{f2(ob['rot'])} | {places} | {ob['sort_index']} | {ob['note']} |")
    o.append("")
    for e in L.extra:
        o.append(e)
        o.append("")
    o.append("**Win condition.**\n")
    for w in L.win:
        o.append(f"- {w}")
    o.append("")
    o.append(f"**Difficulty.** {L.difficulty}\n")
    return "\n".join(o)


def extra_section(level):
    where = f"pack \"{level['pack']}\"" if level["pack"] else "extra menu level"
    kind, stars = level["lock"]
    lock = {"Regular": "open", "Rewarded": "opened by a rewarded video"}.get(kind, f"opened at {stars} stars")
    o = [f"## Level {level['index']} — {level['key']}\n"]
    o.append(f"- Build index {level['index']}; level name **\"{level['key']}\"**; {where}"
             + (f", {lock}" if not level["pack"] else "") + f"; music `assets/audio/music/{level['music']}.ogg`.")
    o.append(f"- Scene `assets/{level['scene']}`; main mechanic: {level['mechanic']}.\n")
    o.append(level["design"].strip() + "\n")
    return "\n".join(o)


def write(root, levels, extra=()):
    out = [HEADER]
    out.append("## The levels at a glance\n")
    out.append("| # | Name | Theme | Objects | Main mechanics | Music |")
    out.append("|---|---|---|---|---|---|")
    for L in levels:
        out.append(f"| {L.index} | {L.key} | {L.theme} | {len(L.objs)} | {L.summary} | {L.music} |")
    out.append("")
    for L in levels:
        out.append(section(L))
    if extra:
        out.append("# After the story: the extra menu levels and the packs\n")
        out.append("Each is described by its module in `tools/art/extra/` (its `LEVEL` table and its art); positions "
                   "are in the scene files.\n")
        out.append("| # | Name | Where | Main mechanic | Music |")
        out.append("|---|---|---|---|---|")
        for level in extra:
            out.append(f"| {level['index']} | {level['key']} | {level['pack'] or 'menu'} | {level['mechanic']} | {level['music']} |")
        out.append("")
        for level in extra:
            out.append(extra_section(level))
    path = os.path.join(root, "assets", "levels", "DESIGN.md")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as fh:
        fh.write("\n".join(out))
