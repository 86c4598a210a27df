#!/bin/sh
# Installs Lumadrift for the current user: the program under ~/.local/opt/lumadrift, a `lumadrift` command in
# ~/.local/bin, and the menu entry and icon where desktop environments look for them.
# Run it from the unpacked folder; run it again to update. `./install.sh --remove` takes it all away.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
opt=$HOME/.local/opt/lumadrift
bin=$HOME/.local/bin

if [ "${1:-}" = "--remove" ]; then
  rm -rf "$opt" "$bin/lumadrift" "$data/applications/lumadrift.desktop" "$data/icons/hicolor/256x256/apps/lumadrift.png"
  echo "removed Lumadrift (your cards and settings stay where they are)"
  exit 0
fi

mkdir -p "$opt" "$bin" "$data/applications" "$data/icons/hicolor/256x256/apps"
rm -rf "$opt/fonts"
cp -R "$here/lumadrift" "$here/fonts" "$opt/"
ln -sf "$opt/lumadrift" "$bin/lumadrift"
cp "$here/lumadrift.png" "$data/icons/hicolor/256x256/apps/lumadrift.png"
# The menu entry names the installed program by its full path, so it starts even where ~/.local/bin is not on PATH.
sed "s|^Exec=.*|Exec=$opt/lumadrift|" "$here/lumadrift.desktop" >"$data/applications/lumadrift.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$data/applications" >/dev/null 2>&1 || true
echo "installed: $opt/lumadrift (menu: Lumadrift)"
