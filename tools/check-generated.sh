#!/usr/bin/env bash
# Regenerates what the tools write (level sprites, assets/levels/DESIGN.md, the build list, the level menu in the
# Boot scene) from the level descriptions and the scene files, and fails when that changes a committed file:
# run the three tools below and commit their output.
set -euo pipefail
cd "$(dirname "$0")/.."
python3 tools/art/make.py
python3 tools/levels/build_list.py
python3 tools/menu/level_menu.py
stale() { echo "Generated files are out of date: run python3 tools/art/make.py, tools/levels/build_list.py and tools/menu/level_menu.py and commit the result." >&2; exit 1; }
generated=(assets/sprites assets/levels/DESIGN.md assets/scenes/build.json assets/scenes/boot.scene.json)
git diff --exit-code --stat -- "${generated[@]}" || stale
new=$(git ls-files --others --exclude-standard -- assets/sprites assets/levels)
[ -z "$new" ] || { echo "$new"; stale; }
