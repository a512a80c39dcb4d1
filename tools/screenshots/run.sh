#!/usr/bin/env bash
# Pictures of levels (the story by default, any level of the build list by number) at the start and solved, at a phone size (540x960) and a laptop size (1280x800),
# as a player sees them: each level opens behind the start and Boot scenes, with the button bar over it. They
# go to the folder given with --out (or $SHOTS), else to a new temporary folder; the script says which. With
# --tips the solved picture of each level is also rendered at 360x640 without the bar and saved as the level's
# hint picture, assets/sprites/levelNN/tip.png. A run that fails, leaves its level unsolved or logs an
# exception fails the script; its log is kept beside the picture. With --options a level with several win
# options is also pictured solved in each of them, at 540x960 (levelNN_solved_KEY_540x960.png).
#
#   tools/screenshots/run.sh                        # every level
#   tools/screenshots/run.sh 01 03 --tips           # levels 1 and 3, and their hint pictures
#   tools/screenshots/run.sh --out shots 05         # level 5, into ./shots
#   tools/screenshots/run.sh --options 03 07        # levels 3 and 7, solved in each of their options
#   tools/screenshots/run.sh --size 540x960 25      # level 25 at one size only
set -euo pipefail
repo="$(cd "$(dirname "$0")/../.." && pwd)"
out="${SHOTS:-}"
tips=0
options=0
sizes=(540x960 1280x800)
levels=()
while [ $# -gt 0 ]; do
  case "$1" in
    --tips) tips=1 ;;
    --options) options=1 ;;
    --size) [ $# -ge 2 ] || { echo "--size needs WIDTHxHEIGHT" >&2; exit 2; }; sizes=("$2"); shift ;;
    --out) [ $# -ge 2 ] || { echo "--out needs a folder" >&2; exit 2; }; out="$2"; shift ;;
    -h|--help) sed -n '2,15p' "$0"; exit 0 ;;
    [0-9][0-9]) levels+=("$1") ;;
    *) echo "not a level number (01 to 54) or an option: $1" >&2; exit 2 ;;
  esac
  shift
done
if [ ${#levels[@]} -eq 0 ]; then
  for f in "$repo"/assets/scenes/levels/level*.scene.json; do
    n="$(basename "$f" .scene.json)"; levels+=("${n#level}")
  done
fi
if [ -n "$out" ]; then mkdir -p "$out"; else out="$(mktemp -d "${TMPDIR:-/tmp}/putaway-shots.XXXXXX")"; fi
out="$(cd "$out" && pwd)"
echo "Pictures go to $out"

dotnet build "$repo/src/App/App.csproj" -nologo -v q >/dev/null
app="$repo/src/App/bin/Debug/net10.0/PutAway"
# A data folder of its own for each run, so neither a saved game of the developer's nor an earlier run changes
# what the level shows.
data_root="$(mktemp -d)"
trap 'rm -rf "$data_root"' EXIT

shot() { # level size file frames [extra args]
  local level="$1" size="$2" file="$3" frames="$4"; shift 4
  local log="$file.log"
  if ! ALSOFT_DRIVERS=null xvfb-run -a -s "-screen 0 1920x1080x24" "$app" --data-dir "$(mktemp -d -p "$data_root")" \
      --seed 1 --volume 1 --scene "$level" --size "$size" --frames "$frames" --screenshot "$file" "$@" >"$log" 2>&1; then
    echo "failed: $file (see $log)" >&2; return 1
  fi
  if grep -q "\[Exception\]" "$log"; then
    echo "exception: $file: $(grep -m1 "\[Exception\]" "$log") (see $log)" >&2; return 1
  fi
  echo "$file"
}

status=0
for nn in "${levels[@]}"; do
  level="Level$nn"
  grep -q "\"name\": *\"$level\"" "$repo/assets/scenes/build.json" || { echo "no $level in the build list" >&2; status=1; continue; }
  scene="$(grep -A1 "\"name\": *\"$level\"" "$repo/assets/scenes/build.json" | sed -n 's/.*"path": *"\([^"]*\)".*/\1/p')"
  for size in "${sizes[@]}"; do
    # One second lets the opening curtain go; the solved run has time for tutorials and every glide.
    shot "$level" "$size" "$out/level${nn}_start_$size.png" 60 || status=1
    shot "$level" "$size" "$out/level${nn}_solved_$size.png" 1200 --solve || status=1
  done
  if [ "$options" = 1 ]; then
    # The option keys are the unique win keys the level file gives its own conditions.
    for key in $(grep -o '"uniqueWinKey": *"[^"]*"' "$repo/assets/$scene" | sed 's/.*"\([^"]*\)"$/\1/'); do
      shot "$level" 540x960 "$out/level${nn}_solved_${key}_540x960.png" 1200 --solve --option "$key" || status=1
    done
  fi
  if [ "$tips" = 1 ]; then
    tip="$repo/assets/sprites/level$nn/tip.png"
    shot "$level" 360x640 "$out/level${nn}_tip.png" 1200 --solve --level-only && cp "$out/level${nn}_tip.png" "$tip" && echo "$tip" || status=1
  fi
done
echo "Pictures are in $out"
exit $status
