#!/usr/bin/env bash
# Contact sheets of the levels at 540x960: one picture per group (the story, the extra menu levels, each pack),
# each level as its start and solved pictures side by side with its number and name under them. Groups are
# story, menu, summer, puzzle, autumn, christmas, hollywood; none given means all.
#
#   tools/screenshots/contact-sheet.sh --out sheets summer puzzle
#
# Needs what run.sh needs, and ImageMagick (montage).
set -euo pipefail
repo="$(cd "$(dirname "$0")/../.." && pwd)"
out=""
groups=()
while [ $# -gt 0 ]; do
  case "$1" in
    -h|--help) sed -n '2,8p' "$0"; exit 0 ;;
    --out) [ $# -ge 2 ] || { echo "--out needs a folder" >&2; exit 2; }; out="$2"; shift ;;
    story|menu|summer|puzzle|autumn|christmas|hollywood) groups+=("$1") ;;
    *) echo "not a group (story, menu, summer, puzzle, autumn, christmas, hollywood): $1" >&2; exit 2 ;;
  esac
  shift
done
[ ${#groups[@]} -gt 0 ] || groups=(story menu summer puzzle autumn christmas hollywood)
if [ -n "$out" ]; then mkdir -p "$out"; else out="$(mktemp -d "${TMPDIR:-/tmp}/putaway-sheets.XXXXXX")"; fi
out="$(cd "$out" && pwd)"
shots="$out/shots"
mkdir -p "$shots"

# "NN Name" lines of a group, from the level modules (the story from the build list).
members() {
  python3 - "$repo" "$1" <<'PY'
import json, re, sys
repo, group = sys.argv[1], sys.argv[2]
sys.path.insert(0, repo + "/tools/levels")
from registry import levels
if group == "story":
    for i in range(1, 18):
        print(f"{i:02d} Level{i:02d}")
else:
    for lv in levels():
        if (lv["pack"] or "menu") == group:
            print(f"{lv['index']:02d} {lv['title']}")
PY
}

status=0
for group in "${groups[@]}"; do
  mapfile -t list < <(members "$group")
  [ ${#list[@]} -gt 0 ] || { echo "$group: no levels yet"; continue; }
  tiles=()
  for line in "${list[@]}"; do
    nn="${line%% *}"; name="${line#* }"
    "$repo/tools/screenshots/run.sh" --out "$shots" --size 540x960 "$nn" >/dev/null || status=1
    pair="$shots/pair_$nn.png"
    if [ -f "$shots/level${nn}_start_540x960.png" ] && [ -f "$shots/level${nn}_solved_540x960.png" ]; then
      montage "$shots/level${nn}_start_540x960.png" "$shots/level${nn}_solved_540x960.png" -tile 2x1 -geometry 270x480+4+0 \
        -background "#2b2b2b" "$pair"
      convert "$pair" -background "#2b2b2b" -fill white -font DejaVu-Sans -pointsize 22 label:"$nn  $name" -gravity center -append "$pair"
      tiles+=("$pair")
    fi
  done
  [ ${#tiles[@]} -gt 0 ] || continue
  montage "${tiles[@]}" -tile 3x -geometry +10+10 -background "#1e1e1e" "$out/$group.png"
  echo "$out/$group.png"
done
exit $status
