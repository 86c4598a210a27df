#!/usr/bin/env bash
# Builds what the tests need (Lumadrift.Tests.slnf: the app and the test projects, not the benchmarks) when
# anything changed since the last build, runs the test projects side by side, prints one line per project as
# it finishes, and ends with "N skipped" and then "N passed, N failed". Under CI (CI set) a skipped test
# counts as failed: CI has what every test needs, so a skip there would hide a test from the run.
# The .trx and console log of each project stay in test-results/. Extra arguments go to each `dotnet test`.
# Debug, so the engine's check that only the main thread changes the scene is on while the tests run.
set -uo pipefail
cd "$(dirname "$0")"

results=test-results
rm -rf "$results"
mkdir -p "$results"
began=$EPOCHREALTIME
seconds_since() { awk -v a="$1" -v b="$EPOCHREALTIME" 'BEGIN { printf "%.1f", b - a }'; }

projects=(tests/*/*.csproj)
assemblies=()
for project in "${projects[@]}"; do
  name=$(basename "$project" .csproj)
  assemblies+=("$(dirname "$project")/bin/Debug/net10.0/$name.dll")
done

echo "building the app and the test projects (skipped when nothing changed since the last build)"
if ! tools/build-if-changed.sh tests-debug "${assemblies[@]}" -- \
    Lumadrift.Tests.slnf -c Debug --nologo -v minimal -clp:NoSummary; then
  echo "build failed"
  echo "0 passed, 1 failed"
  exit 1
fi
echo "built in $(seconds_since "$began") s; running the tests, results in $results/"

declare -A project_of started_at
for project in "${projects[@]}"; do
  name=$(basename "$project" .csproj)
  dotnet test "$project" -c Debug --no-build --nologo \
    --logger "trx;LogFileName=$name.trx" \
    --results-directory "$results" "$@" >"$results/$name.log" 2>&1 &
  project_of[$!]=$name
  started_at[$!]=$EPOCHREALTIME
done

# Outcomes of one .trx, one a line, from the results themselves (the summary's notExecuted counter stays 0
# for skipped tests).
outcomes() { grep -o '<UnitTestResult [^>]*>' "$1" | sed -n 's/.* outcome="\([A-Za-z]*\)".*/\1/p'; }
skipped_names() { grep -o '<UnitTestResult [^>]*outcome="NotExecuted"[^>]*>' "$1" | sed -n 's/.* testName="\([^"]*\)".*/\1/p'; }

passed=0
failed=0
skipped=0
broken=0
while [ "${#project_of[@]}" -gt 0 ]; do
  exit_code=0
  wait -n -p finished "${!project_of[@]}" || exit_code=$?
  name=${project_of[$finished]}
  took=$(seconds_since "${started_at[$finished]}")
  unset "project_of[$finished]"
  trx="$results/$name.trx"
  if [ ! -f "$trx" ] && grep -q 'No test matches the given testcase filter' "$results/$name.log"; then
    echo "$name: no test matches the filter"
    continue
  fi
  if [ ! -f "$trx" ]; then
    echo "$name: no test results (the test run itself failed, exit $exit_code) in $took s"
    cat "$results/$name.log"
    broken=$((broken + 1))
    continue
  fi
  all=$(outcomes "$trx")
  p=$(grep -c '^Passed$' <<<"$all")
  s=$(grep -c '^NotExecuted$' <<<"$all")
  f=$(grep -cv -e '^Passed$' -e '^NotExecuted$' -e '^$' <<<"$all")
  echo "$name: $p passed, $f failed, $s skipped in $took s"
  if [ "$s" -gt 0 ]; then
    skipped_names "$trx" | sed 's/^/  skipped: /'
  fi
  if [ "$f" -gt 0 ] || [ "$exit_code" -ne 0 ]; then
    cat "$results/$name.log"
  fi
  # A project that crashed or could not run counts as a failure even though no single test reported one.
  if [ "$exit_code" -ne 0 ] && [ "$f" -eq 0 ]; then
    broken=$((broken + 1))
  fi
  passed=$((passed + p))
  failed=$((failed + f))
  skipped=$((skipped + s))
done

failed=$((failed + broken))
if [ -n "${CI:-}" ] && [ "$skipped" -gt 0 ]; then
  echo "under CI every test must run: the $skipped skipped count as failed"
  failed=$((failed + skipped))
fi

echo "all done in $(seconds_since "$began") s; results in $results/"
echo "$skipped skipped"
echo "$passed passed, $failed failed"
[ "$failed" -eq 0 ]
