#!/bin/sh
# Contact sheet of every SVG in a folder: tools/art/sheet.sh assets/sprites/level01 /tmp/l01.png
set -e
dir=$1; out=$2; tmp=$(mktemp -d)
for f in "$dir"/*.svg; do n=$(basename "$f" .svg); rsvg-convert -z ${3:-1} -b '#8a8a8a' -o "$tmp/$n.png" "$f"; done
montage "$tmp"/*.png -label '%t' -tile 6x -geometry '+8+8' -background '#555555' -fill white "$out"
rm -rf "$tmp"
