#!/usr/bin/env bash
# Usage: tools/publish.sh [--out DIR] [RID...]   (RIDs: linux-x64 win-x64 osx-arm64; default all three)
# Makes a self-contained single-file build of the app for each platform: the .NET runtime and the platform's
# Raylib library are inside the one executable, so users start it without the .NET SDK. Each goes into an
# archive under DIR (default out/publish) together with the font and its licence:
#   lumadrift-linux-x64.tar.gz   lumadrift, fonts/, lumadrift.desktop, lumadrift.png, install.sh
#   lumadrift-win-x64.zip        Lumadrift.exe, fonts/
#   lumadrift-osx-arm64.tar.gz   lumadrift, fonts/
# Each platform builds in an artifacts folder of its own (out/artifacts/RID), so they never touch the bin/ and obj/ the tests use.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
out="$root/out/publish"
if [ "${1:-}" = "--out" ]; then
  out=$(mkdir -p "$2" && cd "$2" && pwd)
  shift 2
fi
rids=("$@")
[ "${#rids[@]}" -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
mkdir -p "$out"
# The GIF library is also a small command-line tool, and a tool referenced from the app is built for the machine
# doing the build, so restore for that platform too.
here_rid=$(dotnet --info | sed -n 's/^ *RID: *//p' | head -n 1)

for rid in "${rids[@]}"; do
  kind=()
  case "$rid" in
    linux-x64 | osx-arm64) exe=lumadrift ;;
    # A Windows program started from the desktop should not open a console window beside its own.
    win-x64) exe=Lumadrift.exe kind=(-p:WindowsDesktopProgram=true) ;;
    *) echo "unknown platform $rid (linux-x64, win-x64 or osx-arm64)"; exit 2 ;;
  esac
  echo "publishing $rid"
  stage="$out/stage-$rid"
  rm -rf "$stage"
  dotnet publish "$root/src/Lumadrift.Desktop/Lumadrift.Desktop.csproj" -c Release -r "$rid" --self-contained \
    --artifacts-path "$root/out/artifacts/$rid" -o "$stage/bin" --nologo -v quiet -clp:NoSummary \
    "-p:RuntimeIdentifiers=\"$rid;$here_rid\"" -p:PublishSingleFile=true -p:IncludeNativeLibrariesForSelfExtract=true -p:DebugType=none \
    -p:GenerateDocumentationFile=false -p:ErrorOnDuplicatePublishOutputFiles=false "${kind[@]}"

  app="$stage/lumadrift"
  mkdir -p "$app"
  case "$rid" in
    win-x64) mv "$stage/bin/Lumadrift.Desktop.exe" "$app/$exe" ;;
    *) mv "$stage/bin/Lumadrift.Desktop" "$app/$exe" ;;
  esac
  if [ ! -f "$stage/bin/fonts/Galmuri11.ttf" ]; then
    echo "the Galmuri font is missing from the build (npm could not fetch it); not packaging $rid"
    exit 1
  fi
  mv "$stage/bin/fonts" "$app/fonts"
  # The GIF library is also a command-line tool; its runtime settings mean nothing inside the app.
  rm -f "$stage/bin/Lumadrift.Gif.runtimeconfig.json"
  # Anything else left beside the executable would be a library the single file failed to take in.
  leftover=$(find "$stage/bin" -type f | head -n 5)
  if [ -n "$leftover" ]; then
    echo "unexpected files beside the single-file build of $rid:"
    echo "$leftover"
    exit 1
  fi

  case "$rid" in
    linux-x64)
      cp "$root/packaging/lumadrift.png" "$app/lumadrift.png"
      cp "$root/packaging/lumadrift.desktop" "$app/lumadrift.desktop"
      install -m 755 "$root/packaging/install.sh" "$app/install.sh"
      tar -C "$stage" -czf "$out/lumadrift-$rid.tar.gz" lumadrift
      ;;
    osx-arm64) tar -C "$stage" -czf "$out/lumadrift-$rid.tar.gz" lumadrift ;;
    win-x64) (cd "$stage" && rm -f "$out/lumadrift-$rid.zip" && zip -qr "$out/lumadrift-$rid.zip" lumadrift) ;;
  esac
  rm -rf "$stage"
  echo "  $(ls "$out"/lumadrift-"$rid".*)"
done
