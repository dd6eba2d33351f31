#!/usr/bin/env bash
# Runs every test on a fresh machine: restores packages, makes sure a virtual
# X server is there for the window tests, then runs the suite under it.
# With CI=true nothing may hide: a missing xvfb-run or any skipped test fails the run.
set -euo pipefail
cd "$(dirname "$0")/.."
strict=false
if [ "${CI:-}" = "true" ]; then
    strict=true
fi

# xdotool presses real keys in the window test that plays the game through its own input.
if ! command -v xvfb-run >/dev/null 2>&1 || ! command -v xdotool >/dev/null 2>&1; then
    if command -v apt-get >/dev/null 2>&1; then
        (apt-get update -qq && apt-get install -y -qq xvfb xauth xdotool >/dev/null) || echo "xvfb or xdotool could not be installed"
    fi
fi

if ! command -v xvfb-run >/dev/null 2>&1; then
    if [ "$strict" = true ]; then
        echo "xvfb-run is missing, so the window tests cannot run; CI does not run without them"
        echo "0 passed, 0 failed, 0 skipped"
        exit 1
    fi
    echo "xvfb-run is missing; the window tests will skip"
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
total() { { grep -oE "$1: +[0-9]+" "$log" || true; } | awk '{s+=$2} END {print s+0}'; }
passed=$(total Passed)
failed=$(total Failed)
skipped=$(total Skipped)
rm -f "$log"
if [ "$strict" = true ] && [ "$skipped" -gt 0 ]; then
    echo "${skipped} test(s) skipped; CI counts a skipped test as a failure"
    status=1
fi
if [ "$status" -eq 0 ] && [ "$passed" -eq 0 ]; then
    echo "no test ran"
    status=1
fi
echo "${passed} passed, ${failed} failed, ${skipped} skipped"
exit "$status"
