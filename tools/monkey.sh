#!/usr/bin/env bash
# A million random pointer events over every level, headless (the test suite runs a smaller share of them).
# Usage: tools/monkey.sh [EVENTS]
set -euo pipefail
cd "$(dirname "$0")/.."
PUTAWAY_MONKEY_EVENTS="${1:-1000000}" dotnet test tests/Game.Tests -c Release --filter "FullyQualifiedName~PointerMonkeyTests"
