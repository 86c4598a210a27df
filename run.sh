#!/usr/bin/env bash
# Opens the Lumadrift window, building it first (Release) when anything changed since the last build.
# Options go to the app (./run.sh --help lists them); relative paths in them are taken from the folder you run
# this in.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
app="$root/src/Lumadrift.Desktop/bin/Release/net10.0/Lumadrift.Desktop.dll"
"$root/tools/build-if-changed.sh" desktop-release "$app" -- \
  "$root/src/Lumadrift.Desktop/Lumadrift.Desktop.csproj" -c Release --nologo -v quiet -clp:NoSummary >&2
exec dotnet "$app" "$@"
