"""The levels after the story: every module in tools/art/extra describes one level in its LEVEL table.

A level module owns its art (main() writes its sprites) and declares where the level stands:

    LEVEL = {
        "index": 21,                      # build index (19-24 extra menu levels, 25-54 the packs)
        "key": "Clutter",                 # level name = assets/levels/<key>.asset.json, string key level.<key>.name
        "title": "Desk clutter",          # English name, as the menu card shows it
        "music": "afternoon",             # assets/audio/music/<music>.ogg
        "scene": "scenes/extra/level21.scene.json",
        "lock": ("Stars", 20),            # ("Regular", 0), ("Rewarded", 0) or ("Stars", n); menu levels only
        "pack": None,                     # or "summer", "puzzle", "autumn", "christmas", "hollywood"
        "mechanic": "clutter taken out with a tap, a bin",
        "design": "markdown: the picture, the goal as the player reads it, each win option",
    }

tools/menu/level_menu.py and tools/levels/build_list.py read these tables; tools/art/make.py writes the
sprites and the DESIGN.md sections. Nothing else needs editing when a level is added.
"""
import importlib.util
import pathlib
import sys

ROOT = pathlib.Path(__file__).resolve().parents[2]
EXTRA = ROOT / "tools" / "art" / "extra"
PACKS = ["summer", "puzzle", "autumn", "christmas", "hollywood"]
FIRST_PACK_INDEX = 25
REQUIRED = ("index", "key", "title", "music", "scene", "mechanic", "design")


def _load(path):
    art = str(ROOT / "tools" / "art")
    if art not in sys.path:
        sys.path.insert(0, art)
    found = importlib.util.spec_from_file_location("extra_" + path.stem, path)
    module = importlib.util.module_from_spec(found)
    found.loader.exec_module(module)
    return module


def modules():
    """Every level module, in build-index order."""
    found = []
    for path in sorted(EXTRA.glob("*.py")):
        if path.name.startswith("_"):
            continue
        module = _load(path)
        level = getattr(module, "LEVEL", None)
        if level is None:
            continue
        missing = [k for k in REQUIRED if k not in level]
        if missing:
            raise SystemExit(f"{path.name}: LEVEL lacks {', '.join(missing)}")
        level.setdefault("lock", ("Regular", 0))
        level.setdefault("pack", None)
        pack = level["pack"]
        if pack is not None and pack not in PACKS:
            raise SystemExit(f"{path.name}: unknown pack {pack!r} (one of {', '.join(PACKS)})")
        if (pack is None) != (level["index"] < FIRST_PACK_INDEX):
            raise SystemExit(f"{path.name}: index {level['index']} and pack {pack!r} disagree")
        found.append((level, module))
    found.sort(key=lambda lm: lm[0]["index"])
    seen = {}
    for level, _ in found:
        if level["index"] in seen:
            raise SystemExit(f"build index {level['index']} is taken twice: {seen[level['index']]} and {level['key']}")
        seen[level["index"]] = level["key"]
    return found


def levels():
    return [level for level, _ in modules()]
