#!/usr/bin/env bash
# Compares every generated picture and sound of the working tree with those of another revision (main by
# default): prints the names whose pixels or samples differ, or "all N identical". Run from anywhere:
# tools/content-hashes.sh [REV]. tools/content-hashes alone prints the hashes of the working tree.
set -euo pipefail
repo="$(cd "$(dirname "$0")/.." && pwd)"
rev="${1:-main}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

hashes() { # tree out
  cp -r "$repo/tools/content-hashes" "$1/tools/"
  dotnet run -c Release --project "$1/tools/content-hashes" -v q -nologo > "$2"
}

mkdir -p "$work/base"
git -C "$repo" archive "$rev" | tar -x -C "$work/base"
mkdir -p "$work/base/tools"
hashes "$work/base" "$work/before.txt"
dotnet run -c Release --project "$repo/tools/content-hashes" -v q -nologo > "$work/after.txt"

if cmp -s "$work/before.txt" "$work/after.txt"; then
  echo "all $(wc -l < "$work/after.txt") identical to $rev"
else
  diff <(sort "$work/before.txt") <(sort "$work/after.txt") | grep '^[<>]' | sed 's/ [0-9A-F]\{64\}$//'
  exit 1
fi
