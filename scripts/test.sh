#!/usr/bin/env bash
# Runs every test on a fresh machine: restores packages, makes sure a virtual
# X server is there for the window tests, then runs the suite under it.
set -euo pipefail
cd "$(dirname "$0")/.."

if ! command -v xvfb-run >/dev/null 2>&1; then
    if command -v apt-get >/dev/null 2>&1; then
        (apt-get update -qq && apt-get install -y -qq xvfb xauth >/dev/null) || echo "xvfb could not be installed; window tests will skip"
    fi
fi

dotnet build -c Release PetGame.slnx
log="$(mktemp)"
status=0
if command -v xvfb-run >/dev/null 2>&1; then
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet test -c Release --no-build PetGame.slnx 2>&1 | tee "$log" || status=$?
else
    dotnet test -c Release --no-build PetGame.slnx 2>&1 | tee "$log" || status=$?
fi
# One plain closing line for tools that read the totals.
passed=$(grep -oE 'Passed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$log" | awk '{s+=$2} END {print s+0}')
echo "${passed} passed, ${failed} failed"
rm -f "$log"
exit "$status"
