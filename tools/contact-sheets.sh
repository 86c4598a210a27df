#!/usr/bin/env bash
# Shoots every screen of the app in each type's theme and lays them out as one contact sheet per theme:
# docs/screens/contact_app.png (start and selection pages) and contact_A/B/C.png (the canvas and its overlays),
# in a portrait 540 x 960 window; the same in a landscape 1280 x 720 window as contact_*_landscape.png.
# Needs xvfb-run and ImageMagick's montage. Run from anywhere: tools/contact-sheets.sh [OUT_DIR]
set -euo pipefail
repo="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-$repo/docs/screens}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
dotnet build "$repo/src/Lumadrift.Desktop" -c Debug -v q -nologo >/dev/null

run() { # script-file data-dir
  xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run --no-build --project "$repo/src/Lumadrift.Desktop" -- \
    --script "$1" --data-dir "$2" --pictures-dir "$work/pictures" --permission ask --seed 1 --window "$window" >/dev/null
}

for layout in portrait landscape; do
window=$([ "$layout" = landscape ] && echo 1280x720 || echo 540x960)
suffix=$([ "$layout" = landscape ] && echo _landscape || echo "")
rm -rf "$work/data-"* "$work/pictures"

mkdir -p "$out"
shots="$work/shots$suffix"
mkdir -p "$shots"
cat > "$work/app.txt" <<SCRIPT
wait 0.6
shot $shots/app_01_start.png
tap StartSoundButton
shot $shots/app_02_start_sound.png
tap SoundClose
tap StartButton
wait 1.2
shot $shots/app_03_permission.png
tap PermissionAllow
wait 1.0
shot $shots/app_04_select.png
tap SelectA
wait 0.4
shot $shots/app_05_confirm_A.png
tap SelectBack
wait 0.3
tap AdButtonB
wait 0.5
shot $shots/app_06_rewarded_ad.png
SCRIPT
run "$work/app.txt" "$work/data-app"

for t in A B C; do
  cat > "$work/$t.txt" <<SCRIPT
wait 0.6
tap StartButton
wait 1.2
tap PermissionAllow
wait 1.0
tap Select$t
wait 0.4
shot $shots/${t}_01_confirm.png
tap SelectOK
wait 1.6
shot $shots/${t}_02_guide.png
tap GuidePage1Close
wait 0.2
shot $shots/${t}_03_skin.png
tap StripButton
wait 0.3
shot $shots/${t}_03b_strip.png
tap StripClose
tap ${t}Sear
shot $shots/${t}_04_ears.png
tap ${t}_FaceCat
shot $shots/${t}_05_brows.png
tap ${t}FeyeL
shot $shots/${t}_06_eyes.png
tap ${t}Fmouth
shot $shots/${t}_07_mouth.png
tap ${t}_HairCat
tap ${t}HhairF
shot $shots/${t}_08_front_hair.png
tap ${t}HhairS
shot $shots/${t}_09_side_hair.png
tap ${t}HhairB
shot $shots/${t}_10_back_hair.png
tap ${t}HhairP
shot $shots/${t}_11_tails.png
tap ${t}_HairLabOpen
wait 0.3
shot $shots/${t}_12_hair_lab.png
tap HairLabClose
tap ${t}_AccCat
tap ${t}Aface1
shot $shots/${t}_13_face_acc.png
tap ${t}Ahat
shot $shots/${t}_14_hats.png
tap ${t}Amask
shot $shots/${t}_15_masks.png
tap ${t}_EffectCat
tap ${t}Eeffect
shot $shots/${t}_16_effects.png
tap ${t}Eframe
shot $shots/${t}_17_frames.png
tap ${t}_Frame/XQ02
type Field$t 바닷가에서 보낸 하루, 하트 구름과 함께한 여름날의 기억
wait 0.2
shot $shots/${t}_17b_caption.png
tap ${t}_Frame/XQ11
type Field$t 오늘도 반짝반짝
wait 0.2
shot $shots/${t}_17c_ribbon.png
tap SoundButton
shot $shots/${t}_18_sound.png
tap SoundClose
tap DeleteButton
shot $shots/${t}_19_reset_dialog.png
tap DeleteCancel
tap HelpButton
shot $shots/${t}_20_help.png
SCRIPT
  # Every type open from the start, as after watching the ads.
  mkdir -p "$work/data-$t"
  printf '{ "ints": { "B_ad": 1, "C_ad": 1 }, "floats": {} }\n' > "$work/data-$t/prefs.json"
  run "$work/$t.txt" "$work/data-$t"
done

if [[ -n "${KEEP_SHOTS:-}" ]]; then mkdir -p "$KEEP_SHOTS"; cp -r "$shots" "$KEEP_SHOTS/"; fi

for sheet in app A B C; do
  montage "$shots/${sheet}"_*.png -tile $([ "$layout" = landscape ] && echo 4x || echo 6x) -geometry +6+6 -background '#2a2230' "$out/contact_${sheet}${suffix}.png"
  echo "$out/contact_${sheet}${suffix}.png"
done
done
