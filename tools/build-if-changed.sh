#!/usr/bin/env bash
# Usage: tools/build-if-changed.sh NAME OUTPUT... -- DOTNET-BUILD-ARGUMENTS...
# Runs `dotnet build ARGUMENTS` unless every OUTPUT exists and no source, project or build setting changed since the
# last successful build under NAME. MSBuild's own up-to-date check of every project costs several seconds even
# when nothing changed; this is one `find`.
# The stamp is taken before the build starts, so a file saved while it runs is seen as a change next time.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
name=$1
shift
outputs=()
while [ "$#" -gt 0 ] && [ "$1" != "--" ]; do
  outputs+=("$1")
  shift
done
shift

stamps="$root/obj/stamps"
stamp="$stamps/$name"

changed() {
  [ -f "$stamp" ] || return 0
  for output in "${outputs[@]}"; do
    [ -e "$output" ] || return 0
  done
  # Folders count too: deleting or renaming a file changes its folder's time.
  [ -n "$(find "$root/src" "$root/tests" "$root/bench" "$root"/Directory.*.props "$root/global.json" "$root/.editorconfig" \
      "$root"/*.sln "$root"/*.slnf \( -name bin -o -name obj -o -name node_modules \) -prune \
      -o -newer "$stamp" -print -quit 2>/dev/null)" ]
}

if ! changed; then
  exit 0
fi

mkdir -p "$stamps"
next=$(mktemp "$stamps/.$name.XXXXXX")
trap 'rm -f "$next"' EXIT
dotnet build "$@"
mv -f "$next" "$stamp"
