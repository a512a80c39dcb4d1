#!/usr/bin/env bash
# Clones the repository (its last commit) into a temporary folder and runs every `sh` block of README.md in
# order under Xvfb, as a newcomer pasting them would; a command that opens the game gets --frames and
# --screenshot so that it ends. Fails on a non-zero status or on an exception in the game's log, and when the
# README's option list differs from what --help prints. A block preceded by
# <!-- readme-check: skip (why) --> is not run; keep those few.
#
#   tools/readme-check/run.sh [FOLDER]     # pictures, logs and the clone go to FOLDER, else a new temporary one;
#                                          # the clone is removed when every block passed
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
exec xvfb-run -a -s "-screen 0 1280x1024x24" python3 "$here/check.py" "$@"
