#!/usr/bin/env bash
# Records what the real window plays and measures it.
#
#   tools/audio/record.sh [FOLDER]      (default: a new folder under /tmp)
#
# Builds the desktop game, opens it on a virtual display as a new player, and plays it by pointer as a person
# would: the title, the intro, the main menu with its music, the settings panel's music and sound switches, a
# long stay in the menu across the music's loop point, then the training camp's first lesson with its swipes, and
# the level's menu. SDL's disk audio driver writes every sample the game sends to the sound device into
# FOLDER/game.raw (signed 16-bit little-endian, 44.1 kHz, stereo), and each step is marked in FOLDER/marks.txt at
# the byte the recording had reached. The listener (tools/audio/Listen) then measures the recording against those
# marks and the game's own files: loudness over time, effects over the music, the mute switches, and the loop
# point. Screenshots of the steps land beside the recording. See tools/audio/README.md.
#
# Needs Xvfb, xdotool, ImageMagick's import and the .NET SDK. Takes about two minutes. Not part of CI: it
# measures, it does not judge a build. Exits non-zero when the report finds a point that fails.
set -euo pipefail
cd "$(dirname "$0")/../.."
out=${1:-$(mktemp -d /tmp/thornswipe-recording.XXXX)}
mkdir -p "$out"
rm -rf "$out/data" "$out/runtime" "$out/game.raw" "$out/marks.txt" "$out"/*.png
mkdir -p -m 700 "$out/runtime"
raw="$out/game.raw"
marks="$out/marks.txt"

for tool in Xvfb xdotool import dotnet; do
    command -v $tool >/dev/null || { echo "record.sh needs $tool" >&2; exit 1; }
done
dotnet build src/Desktop -c Release -v quiet -nologo >"$out/build.log" 2>&1 || { tail -30 "$out/build.log"; exit 1; }
dotnet build tools/audio/Listen -c Release -v quiet -nologo >>"$out/build.log" 2>&1 || { tail -30 "$out/build.log"; exit 1; }

pids=()
trap 'for p in "${pids[@]}"; do kill "$p" 2>/dev/null || true; done' EXIT

exec 3>"$out/display"
Xvfb -displayfd 3 -screen 0 1080x1920x24 -nolisten tcp >"$out/xvfb.log" 2>&1 &
pids+=($!)
exec 3>&-
for _ in $(seq 50); do [ -s "$out/display" ] && break; sleep 0.1; done
export DISPLAY=":$(head -1 "$out/display")"

# The disk driver writes in real time, in the format asked of the device here.
XDG_RUNTIME_DIR="$out/runtime" SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE="$raw" \
    SDL_AUDIO_FORMAT=S16LE SDL_AUDIO_FREQUENCY=44100 SDL_AUDIO_CHANNELS=2 \
    timeout 600 dotnet run --no-build --project src/Desktop -c Release -- --data "$out/data" \
    >"$out/game.out" 2>"$out/game.err" &
game=$!
pids+=($game)

wid=""
for _ in $(seq 600); do
    wid=$(xdotool search --onlyvisible --name '^Thornswipe$' 2>/dev/null | head -1 || true)
    [ -n "$wid" ] && break
    kill -0 $game 2>/dev/null || break
    sleep 0.1
done
[ -n "$wid" ] || { echo "no window appeared" >&2; cat "$out/game.err" >&2; exit 1; }
for _ in $(seq 100); do [ -s "$raw" ] && break; sleep 0.1; done

# Where a point of the design area (1080 x 1920, y upward) lands on the screen.
eval "$(xdotool getwindowgeometry --shell "$wid")"
at() {
    awk -v x="$X" -v y="$Y" -v w="$WIDTH" -v h="$HEIGHT" -v cx="$1" -v cy="$2" 'BEGIN {
        s = w / 1080; if (h / 1920 < s) s = h / 1920
        printf "%d %d\n", x + (w - 1080 * s) / 2 + cx * s, y + (h - 1920 * s) / 2 + (1920 - cy) * s }'
}
# A mark: the step's name at the recording's length in bytes when it happened.
mark() { echo "$1 $(stat -c %s "$raw")" >>"$marks"; }
shot() { import -window root "$out/$1.png"; }
# tap NAME X Y WAIT: a click at a point of the design area, marked just before the press
tap() { mark "$1"; xdotool mousemove $(at "$2" "$3") click 1; sleep "$4"; }
# swipe NAME FROM_X FROM_Y TO_X TO_Y: a drag in six steps, as a finger would
swipe() {
    local sx sy ex ey
    read -r sx sy < <(at "$2" "$3")
    read -r ex ey < <(at "$4" "$5")
    mark "$1"
    xdotool mousemove "$sx" "$sy" mousedown 1
    for step in 1 2 3 4 5 6; do
        xdotool mousemove $((sx + (ex - sx) * step / 6)) $((sy + (ey - sy) * step / 6))
        sleep 0.05
    done
    xdotool mouseup 1
    sleep 2.5
    shot "$1"
}

sleep 3
mark title
shot title
tap start 540 400 3           # the first start plays the intro
tap skip-intro 920 1810 1
tap skip-sure 725 790 4       # on to the main menu and its music
tap guide 540 1000 8          # the first visit's guide goes on a tap; then the menu's music alone
shot menu
# The settings panel's switches: each is turned, the panel closed and the menu heard for a while, then opened
# again for the next. Opening and closing the panel sounds; the neon sign's hum comes and goes.
tap open-1 988 1700 3
shot settings
tap music-off 830 1360 1      # music muted: the effects go on
shot music-off
tap close-1 943 1528 5
tap open-2 988 1700 3
tap sound-off 830 1200 1      # both muted: nothing at all
tap close-2 943 1528 5
tap open-3 988 1700 3
tap music-on 600 1360 1       # music back, sounds still muted
tap close-3 943 1528 5
tap open-4 988 1700 3
tap sound-on 600 1200 1
shot switches-on
tap close-4 943 1528 3
shot menu-again
# The menu's music loops after one pass: stay past it.
mark menu-wait
sleep 25
mark menu-waited
tap play 540 245 6            # a new player's place is the training camp
tap tutorial-1 540 300 4
tap tutorial-2 540 300 3
shot level
# The tutorial's first lesson: a swipe moves everything; its note goes on a tap; the hero is shown by a tap on it,
# then a swipe down. Last, the level's menu button opens its panel over the music.
swipe swipe-left 540 860 355 860
tap note-1 540 300 2
swipe swipe-right 355 860 540 860
tap hero 360 860 2
swipe swipe-down 360 860 360 675
tap note-2 540 300 2
swipe swipe-down-2 360 675 360 490
tap level-menu 1010 1830 3
shot level-menu
mark end

xdotool key --window "$wid" ctrl+q
for _ in $(seq 100); do kill -0 $game 2>/dev/null || break; sleep 0.1; done
echo "recorded $(($(stat -c %s "$raw") / 176400)) s into $raw"
dotnet run --no-build --project tools/audio/Listen -c Release -- "$raw" "$marks" content/audio | tee "$out/report.txt"
