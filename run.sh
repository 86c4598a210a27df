#!/usr/bin/env bash
# Builds and opens the Lumadrift window. Options go to the app (./run.sh --help lists them);
# relative paths in them are taken from the folder you run this in.
# The app is published (compiled ahead of time for this machine) rather than run from a plain build:
# that halves the time to the first frame.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
case "$(uname -m)" in
  aarch64 | arm64) rid=linux-arm64 ;;
  *) rid=linux-x64 ;;
esac
out="$here/src/Lumadrift.Desktop/bin/Release/published-$rid"
dotnet publish "$here/src/Lumadrift.Desktop" -c Release -r "$rid" --self-contained false -o "$out" --nologo -v q >&2
exec "$out/Lumadrift.Desktop" "$@"
