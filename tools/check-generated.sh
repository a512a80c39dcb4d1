#!/usr/bin/env bash
# Regenerates what the art tool writes (level sprites, assets/levels/DESIGN.md) from the level descriptions and
# the scene files, and fails when that changes a committed file: run tools/art/make.py and commit its output.
set -euo pipefail
cd "$(dirname "$0")/.."
python3 tools/art/make.py
stale() { echo "Generated files are out of date: run python3 tools/art/make.py and commit the result." >&2; exit 1; }
git diff --exit-code --stat -- assets/sprites assets/levels/DESIGN.md || stale
new=$(git ls-files --others --exclude-standard -- assets/sprites assets/levels)
[ -z "$new" ] || { echo "$new"; stale; }
