#!/usr/bin/env bash
# Pictures of the story levels at the start and solved, at a phone size (540x960) and a laptop size (1280x800),
# written to /tmp/shots (or $SHOTS). With --tips the solved picture of each level is also rendered at 360x640
# and saved as the level's hint picture, assets/sprites/levelNN/tip.png.
#
#   tools/screenshots/run.sh                 # every level
#   tools/screenshots/run.sh 01 03 --tips    # levels 1 and 3, and their hint pictures
set -euo pipefail
repo="$(cd "$(dirname "$0")/../.." && pwd)"
out="${SHOTS:-/tmp/shots}"
tips=0
levels=()
for arg in "$@"; do
  case "$arg" in
    --tips) tips=1 ;;
    -h|--help) sed -n '2,7p' "$0"; exit 0 ;;
    *) levels+=("$arg") ;;
  esac
done
if [ ${#levels[@]} -eq 0 ]; then
  for f in "$repo"/assets/scenes/levels/level*.scene.json; do
    n="$(basename "$f" .scene.json)"; levels+=("${n#level}")
  done
fi

mkdir -p "$out"
dotnet build "$repo/src/App/App.csproj" -nologo -v q >/dev/null
app="$repo/src/App/bin/Debug/net10.0/PutAway"
# A data folder of its own, so no saved game of the developer's changes what the level shows.
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

shot() { # scene size file frames [extra args]
  local scene="$1" size="$2" file="$3" frames="$4"; shift 4
  ALSOFT_DRIVERS=null xvfb-run -a -s "-screen 0 1920x1080x24" "$app" --data-dir "$data" --seed 1 \
    --scene "$scene" --size "$size" --frames "$frames" --screenshot "$file" "$@" >"$file.log" 2>&1 \
    || { echo "failed: $file (see $file.log)" >&2; return 1; }
  grep -q "LevelSolver:" "$file.log" && { echo "solver: $(grep -h "LevelSolver:" "$file.log")" >&2; return 1; }
  echo "$file"
}

status=0
for nn in "${levels[@]}"; do
  scene="scenes/levels/level$nn.scene.json"
  [ -f "$repo/assets/$scene" ] || { echo "no $scene" >&2; status=1; continue; }
  for size in 540x960 1280x800; do
    # One second lets the opening curtain go; the solved run has time for tutorials and every glide.
    shot "$scene" "$size" "$out/level${nn}_start_$size.png" 60 || status=1
    shot "$scene" "$size" "$out/level${nn}_solved_$size.png" 1200 --solve || status=1
  done
  if [ "$tips" = 1 ]; then
    shot "$scene" 360x640 "$repo/assets/sprites/level$nn/tip.png" 1200 --solve || status=1
    rm -f "$repo/assets/sprites/level$nn/tip.png.log"
  fi
done
exit $status
