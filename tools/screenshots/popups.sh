#!/usr/bin/env bash
# Pictures of the pop-ups over a level (Level02) at 540x960 and 1280x800, each opened through PUTAWAY_POPUP once
# the level-name banner has gone. They go to the folder given as the first argument, else to a new temporary
# folder; the script says which. A run that fails or logs an exception fails the script; its log is kept.
set -euo pipefail
repo="$(cd "$(dirname "$0")/../.." && pwd)"
out="${1:-$(mktemp -d "${TMPDIR:-/tmp}/putaway-popups.XXXXXX")}"
mkdir -p "$out"; out="$(cd "$out" && pwd)"
echo "Pictures go to $out"
dotnet build "$repo/src/App/App.csproj" -nologo -v q >/dev/null
app="$repo/src/App/bin/Debug/net10.0/PutAway"
data_root="$(mktemp -d)"
trap 'rm -rf "$data_root"' EXIT
status=0
for popup in rate-us ask-friend invite bug-report share notification-question settings summer-offer autumn-offer christmas-offer hollywood-offer; do
  for size in 540x960 1280x800; do
    file="$out/${popup}_$size.png"
    if ! PUTAWAY_POPUP="$popup" ALSOFT_DRIVERS=null xvfb-run -a -s "-screen 0 1920x1080x24" "$app" \
        --data-dir "$(mktemp -d -p "$data_root")" --seed 1 --volume 1 --scene Level02 --size "$size" --frames 240 \
        --screenshot "$file" >"$file.log" 2>&1 || grep -q "\[Exception\]" "$file.log"; then
      echo "failed: $file (see $file.log)" >&2; status=1; continue
    fi
    echo "$file"
  done
done
exit $status
