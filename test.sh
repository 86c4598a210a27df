#!/usr/bin/env bash
# Builds the solution once, runs every test project, and ends with one line: "N passed, N failed".
# Exits non-zero when the build or any test failed. Extra arguments go to each `dotnet test`.
# Debug, so the engine's check that only the main thread changes the scene is on while the tests run.
set -uo pipefail
cd "$(dirname "$0")"

results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT

if ! dotnet build Lumadrift.sln -c Debug --nologo; then
  echo "build failed"
  exit 1
fi

status=0
for project in tests/*/*.csproj; do
  name=$(basename "$project" .csproj)
  if ! dotnet test "$project" -c Debug --no-build --nologo \
      --logger "trx;LogFileName=$name.trx" \
      --results-directory "$results" "$@"; then
    status=1
  fi
  if [ ! -f "$results/$name.trx" ]; then
    echo "$name: no test results (the test run itself failed)"
    status=1
  fi
done

passed=0
failed=0
skipped=0
count() { sed -n "s/.* $1=\"\([0-9]*\)\".*/\1/p" <<<"$2"; }
for trx in "$results"/*.trx; do
  [ -f "$trx" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$trx" | head -n 1)
  passed=$((passed + $(count passed "$counters")))
  failed=$((failed + $(count failed "$counters") + $(count error "$counters") + $(count timeout "$counters") + $(count aborted "$counters")))
  skipped=$((skipped + $(count notExecuted "$counters")))
done

# A project that crashed or could not run counts as a failure even though no single test reported one.
if [ "$status" -ne 0 ] && [ "$failed" -eq 0 ]; then
  failed=1
fi

if [ "$skipped" -gt 0 ]; then
  echo "$skipped skipped"
fi
echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
