#!/usr/bin/env bash
# Opens the Lumadrift window, publishing it first (Release) when anything changed since the last build.
# Options go to the app (./run.sh --help lists them); relative paths in them are taken from the folder you run
# this in.
# The app is published for this machine (compiled ahead of time) rather than run from a plain build: most of
# the time to the first frame was compiling code on first use.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
case "$(uname -m)" in
  aarch64 | arm64) rid=linux-arm64 ;;
  *) rid=linux-x64 ;;
esac
out="$root/src/Lumadrift.Desktop/bin/Release/published-$rid"
app="$out/Lumadrift.Desktop"
"$root/tools/build-if-changed.sh" "desktop-published-$rid" "$app" -- \
  "$root/src/Lumadrift.Desktop/Lumadrift.Desktop.csproj" -c Release -r "$rid" --self-contained false -t:Publish \
  "-p:PublishDir=$out/" --nologo -v quiet -clp:NoSummary >&2
exec "$app" "$@"
