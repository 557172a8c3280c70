#!/usr/bin/env bash
# Builds and runs every test project; prints one summary line.
set -uo pipefail
cd "$(dirname "$0")"
out=$(mktemp)
dotnet test Ringside.sln -c Release --nologo 2>&1 | tee "$out"
rc=${PIPESTATUS[0]}
passed=$(grep -oE 'Passed: +[0-9]+' "$out" | awk '{s+=$2} END {print s+0}')
failed=$(grep -oE 'Failed: +[0-9]+' "$out" | awk '{s+=$2} END {print s+0}')
skipped=$(grep -oE 'Skipped: +[0-9]+' "$out" | awk '{s+=$2} END {print s+0}')
rm -f "$out"
echo "${passed} passed, ${failed} failed, ${skipped} skipped"
exit $rc
