#!/usr/bin/env python3
"""Writes assets/scenes/build.json: the start scene, the story, "Boot", then every level of tools/art/extra in
build-index order. A level whose index comes before one that is missing still gets the next free position,
so the game runs with any subset; the gaps are printed."""
import json
import sys

from registry import ROOT, levels

STORY = 17


def main():
    scenes = [{"name": "Start", "path": "scenes/start.scene.json"}]
    scenes += [{"name": f"Level{i:02d}", "path": f"scenes/levels/level{i:02d}.scene.json"} for i in range(1, STORY + 1)]
    scenes.append({"name": "Boot", "path": "scenes/boot.scene.json"})
    expected = STORY + 2
    for level in levels():
        if level["index"] != expected:
            print(f"build list: level {level['key']} planned at {level['index']} stands at {len(scenes)}", file=sys.stderr)
        scenes.append({"name": f"Level{level['index']:02d}", "path": level["scene"]})
        expected = level["index"] + 1
    header = ("// Build order: 0 the start scene, 1-17 the story levels, 18 \"Boot\" (the level-select position); the extra "
              "menu levels follow from 19, then the packs. Written by tools/levels/build_list.py from tools/art/extra.\n")
    body = json.dumps({"scenes": scenes}, indent=2)
    (ROOT / "assets" / "scenes" / "build.json").write_text(header + body + "\n")


if __name__ == "__main__":
    main()
