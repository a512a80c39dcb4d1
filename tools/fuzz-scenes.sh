#!/usr/bin/env bash
# A bigger run of the scene-file fuzzer than CI's 1,000 mutants: every level file mutated MUTANTS times in all
# (default 20000), from SEED (default the CI seed); each mutant must be refused with a clear error or load
# and run 120 frames without an exception. Failures list the mutant and what was changed.
#
#   tools/fuzz-scenes.sh              # 20,000 mutants
#   tools/fuzz-scenes.sh 5000 7       # 5,000 mutants from seed 7
set -euo pipefail
cd "$(dirname "$0")/.."
export PUTAWAY_FUZZ_MUTANTS="${1:-20000}"
[ $# -ge 2 ] && export PUTAWAY_FUZZ_SEED="$2"
dotnet test tests/Game.Tests --filter "FullyQualifiedName~SceneFileFuzzTests" --logger "console;verbosity=detailed" \
  | grep -E "mutants|mutant [0-9]+ |Passed!|Failed!"
