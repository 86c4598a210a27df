#!/usr/bin/env bash
# Refreshes the pictures the README and the packages show, from the current build:
#   docs/screenshot.png   the start page, in the window
#   docs/canvas-landscape.png  the decoration canvas with effects and a captioned frame, in a 1280 x 720 window
#   docs/canvas-portrait.png   the same in a 540 x 960 window
#   docs/export.png       the export panel with the sticker preset, and the preview of the GIF it makes
#   packaging/lumadrift.png  the app icon (256 x 256): the beach character's sample card, cut to her face
# Needs xvfb-run (the window runs under Xvfb) and ImageMagick's convert for the icon. Safe to run again at
# any time; every run starts from fresh data and picture folders, so no earlier run is remembered.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
app="$root/src/Lumadrift.Desktop/bin/Release/net10.0/Lumadrift.Desktop.dll"
"$root/tools/build-if-changed.sh" desktop-release "$app" -- \
  "$root/src/Lumadrift.Desktop/Lumadrift.Desktop.csproj" -c Release --nologo -v quiet -clp:NoSummary

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# One window run of a script in fresh folders; the script's `shot` lines name files under $work.
shoot() {
  local name=$1 size=${2:-540x960}
  cat >"$work/$name.txt"
  rm -rf "$work/data" "$work/pictures"
  xvfb-run -a -s "-screen 0 1920x1080x24" dotnet "$app" --script "$work/$name.txt" --window "$size" \
    --data-dir "$work/data" --pictures-dir "$work/pictures" --permission granted --seed 1 >"$work/$name.log" 2>&1 || {
    echo "the $name run failed:"
    cat "$work/$name.log"
    exit 1
  }
}

shoot start <<SCRIPT
wait 1.5
expect shown StartPage
shot $work/start.png
SCRIPT

# Taps go the pointer's road, so each waits for the covers (the black fade, the entry's flash) to go.
for layout in landscape portrait; do
  size=$([ "$layout" = landscape ] && echo 1280x720 || echo 540x960)
  shoot "canvas-$layout" "$size" <<SCRIPT
wait 0.5
tap StartButton
wait 1.8
tap SelectA
tap SelectOK
wait 1.5
expect shown DecoCan
tap GuidePage1Close
wait 0.6
tap A_HairCat
tap AHhairF
tap AF03
tap AHhairB
tap AH04
tap A_EffectCat
tap AEeffect
tap A_heartpop
tap A_bloom
tap A_bling
tap AEframe
tap A_Frame/XQ03
type FieldA 바닷가의 하루 ♥
tap AEeffect
wait 1.2
expect layout $layout
shot $work/canvas-$layout.png
SCRIPT
done

shoot export <<SCRIPT
wait 0.5
pref G int 1
tap StartButton
wait 1.8
tap SelectA
tap SelectOK
wait 1.5
call SaveGIF Button.LongPress
tap PresetSticker
wait 0.1
shot $work/export-panel.png
tap ExportSave
wait 6
expect shown ExportPreview
shot $work/export-preview.png
SCRIPT

cp "$work/start.png" "$root/docs/screenshot.png"
cp "$work/canvas-landscape.png" "$root/docs/canvas-landscape.png"
cp "$work/canvas-portrait.png" "$root/docs/canvas-portrait.png"

# The export panel and the preview of a transparent sticker, side by side at half size.
convert "$work/export-panel.png" "$work/export-preview.png" +append -resize 50% "$root/docs/export.png"

# The icon: the sample card at 4x, a 512 px square around the face, halved with point sampling so every card
# pixel stays a crisp 2 x 2 block.
dotnet "$app" --contact-sheet "$work/sheet" >/dev/null
convert "$work/sheet/sample_A.png" -crop 512x512+284+40 +repage -sample 50% "$root/packaging/lumadrift.png"

echo "wrote docs/screenshot.png, docs/canvas-landscape.png, docs/canvas-portrait.png, docs/export.png and packaging/lumadrift.png"
