#!/usr/bin/env bash
# Builds and opens the Lumadrift window. Options go to the app (./run.sh --help lists them);
# relative paths in them are taken from the folder you run this in.
set -euo pipefail
exec dotnet run -c Release --project "$(dirname "$0")/src/Lumadrift.Desktop" -- "$@"
