#!/usr/bin/env bash
# The GIF tool's speed goals, measured in one run beside the fastest peer:
#   1. the whole process on the effects frames, all cores: at most 1/4 of the fastest peer's time;
#   2. the whole process on one thread: at most 1/2 of the fastest peer's (single-threaded) time, and the
#      encoder's speed-up with 8 threads (in process, warm) at least 6x.
# Publishes the tool compiled to native code, runs the shared GIF harness (../shared/bench-gif) on a copy of
# its own with ours on all cores and on one thread beside the peers, then the in-process speed-up.
#   bench/gif-goals.sh [NAME='COMMAND {in} {out}' ...]   extra encoders for the same run (an older build, say)
# Environment: PEERS (default gifenc, the fastest), VARIANTS (default fx), RUNS (default 7), ROUNDS (in-process
# rounds, default 15), OUT (default out/gif-goals), HARNESS (the harness folder).
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out=${OUT:-$root/out/gif-goals}
harness=${HARNESS:-}
for candidate in "$root/../shared/bench-gif" "$root/../../shared/bench-gif"; do
  [ -z "$harness" ] && [ -x "$candidate/run.sh" ] && harness=$(cd "$candidate" && pwd)
done
[ -n "$harness" ] || { echo "no GIF harness: set HARNESS to the bench-gif folder" >&2; exit 1; }
case "$(uname -m)" in aarch64 | arm64) rid=linux-arm64 ;; *) rid=linux-x64 ;; esac
mkdir -p "$out"

# A copy of the harness of our own, so its generated frames and installed peers never meet another run's.
mkdir -p "$out/harness"
(cd "$harness" && tar --exclude=./out --exclude=node_modules -cf - .) | (cd "$out/harness" && tar -xf -)
peers=${PEERS:-gifenc}
variants=${VARIANTS:-fx}

echo "publishing the GIF tool ($rid, native)" >&2
tool=$out/tool
dotnet publish "$root/src/Lumadrift.Gif/Lumadrift.Gif.csproj" -c Release -r "$rid" -p:PublishAot=true \
  -o "$tool" --nologo -v quiet -clp:NoSummary >&2
ours=$tool/Lumadrift.Gif

echo "load average before: $(cut -d' ' -f1-3 /proc/loadavg)" >&2
PEERS=$peers VARIANTS=$variants RUNS=${RUNS:-7} OUT=$out/harness/out RESULTS=$out/RESULTS.md \
  "$out/harness/run.sh" "ours=$ours {in} {out}" "ours-1-thread=$ours {in} {out} --threads 1" "$@" >/dev/null
echo "load average after: $(cut -d' ' -f1-3 /proc/loadavg)" >&2
cat "$out/RESULTS.md"

# Ratios to the fastest peer of the run, per variant.
echo
awk -F'\t' -v peers=" $peers " 'NR > 1 && $3 != "-" { wall[$1, $2] = $3; variants[$1] = 1; names[$2] = 1
    if (index(peers, " " $2 " ") && (best[$1] == "" || $3 < best[$1])) { best[$1] = $3; peer[$1] = $2 } }
  END { for (v in variants) for (n in names) if ((v, n) in wall && n != peer[v])
    printf "%s: %s %.3f s = %.2fx of %s (%.3f s)\n", v, n, wall[v, n], wall[v, n] / best[v], peer[v], best[v] }' \
  "$out/harness/out/results.tsv" | sort
echo "goals: ours at most 0.25x, ours-1-thread at most 0.50x of the fastest peer"

echo
echo "in-process speed-up (goal: at least 6x with 8 threads)"
dotnet run -c Release --project "$root/bench/Lumadrift.Benchmarks" -- gif-threads "$out/harness/out/frames/${variants%% *}" \
  --runs "${ROUNDS:-15}" --threads 1,8
