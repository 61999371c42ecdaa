#!/usr/bin/env bash
# Kills the real game window (SIGKILL) at random moments of play on a virtual display, and restarts it on the same data
# folder, so many times over. Each life taps its way from the title through the menu into a level and swipes there,
# until the kill comes: a player well into the game plays the levels of a theme, a new player the intro and the
# tutorial. The game must open again every time, and nothing may have been set aside as damaged: no store
# file kept aside, no record kept under a ".damaged" key, no complaint of damage in the game's log, and the store and the
# profile in it whole.
#
#   tools/killtest.sh [--kills N] [--seed N] [--profile advanced|new] [--game PROGRAM] [--data DIR] [--longest SECONDS]
#
# --kills    how many kills (default 200)
# --profile  the player that an empty data folder starts with (default advanced, made by the playtest tool)
# --seed     chooses the moments of the kills and the swipes (default 1); the game's own timing still varies
# --game     the game's program (default: the Linux build in dist/linux-x64, published first when missing)
# --data     the data folder, kept afterwards (default: a new folder under /tmp, removed when all went well)
# --longest  the longest a life plays before its kill, in seconds (default 30)
#
# Needs Xvfb, xdotool, ImageMagick (import, identify) and sqlite3. Prints a line for each fault, then the counts, and
# exits 1 when any restart failed.
set -uo pipefail
cd "$(dirname "$0")/.."

kills=200
seed=1
game=""
data=""
longest=30
profile=advanced
while [ $# -gt 0 ]; do
    case $1 in
        --kills) kills=$2; shift 2 ;;
        --seed) seed=$2; shift 2 ;;
        --game) game=$2; shift 2 ;;
        --data) data=$2; shift 2 ;;
        --longest) longest=$2; shift 2 ;;
        --profile) profile=$2; shift 2 ;;
        -h|--help) sed -n '2,19p' "$0" | cut -c3-; exit 0 ;;
        *) echo "killtest: unknown option $1" >&2; exit 2 ;;
    esac
done
for tool in Xvfb xdotool import identify sqlite3; do
    command -v $tool >/dev/null || { echo "killtest needs $tool (apt-get install xvfb xdotool imagemagick sqlite3)" >&2; exit 2; }
done
if [ -z "$game" ]; then
    game=dist/linux-x64/thornswipe
    [ -x "$game" ] || ./publish.sh linux-x64 >/dev/null || exit 1
fi
[ -x "$game" ] || { echo "killtest: the game's program $game is not there" >&2; exit 2; }
game=$(realpath "$game")

work=$(mktemp -d /tmp/thornswipe-kill-XXXXXX)
keep_data=true
[ -n "$data" ] || { data="$work/data"; keep_data=false; }
mkdir -p "$data"
data=$(realpath "$data")
case $profile in
    new) ;;
    advanced)
        if [ -z "$(ls -A "$data")" ]; then
            dotnet run --project tools/Playtest -c Release -v quiet -- monkey --prepare advanced --data "$data" \
                || { echo "killtest: the advanced player could not be made"; exit 1; }
        fi ;;
    *) echo "killtest: --profile is advanced or new" >&2; exit 2 ;;
esac
RANDOM=$seed

game_pid=""
play_pid=""
xvfb_pid=""
stop() {
    [ -n "$play_pid" ] && kill "$play_pid" 2>/dev/null
    [ -n "$game_pid" ] && kill -9 "$game_pid" 2>/dev/null
    [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null
}
trap stop EXIT

# The size at which the game is judged.
exec 3>"$work/display"
Xvfb -displayfd 3 -screen 0 540x960x24 -nolisten tcp >"$work/xvfb.log" 2>&1 &
xvfb_pid=$!
exec 3>&-
for _ in $(seq 50); do [ -s "$work/display" ] && break; sleep 0.1; done
[ -s "$work/display" ] || { echo "Xvfb did not start"; cat "$work/xvfb.log"; exit 1; }
export DISPLAY=":$(head -1 "$work/display")"
mkdir -p -m 700 "$work/runtime"

# ---- playing by pointer, in design units from the bottom left ----

X=0 Y=0 WIDTH=540 HEIGHT=960
at() {
    awk -v x="$X" -v y="$Y" -v w="$WIDTH" -v h="$HEIGHT" -v cx="$1" -v cy="$2" 'BEGIN {
        s = w / 1080; if (h / 1920 < s) s = h / 1920
        printf "%d %d\n", x + (w - 1080 * s) / 2 + cx * s, y + (h - 1920 * s) / 2 + (1920 - cy) * s }'
}
tap() { xdotool mousemove $(at "$1" "$2") click 1 2>/dev/null; sleep "$3"; }
# A drag of one board cell from the board's centre, one step a frame or so.
swipe() {
    local dx=0 dy=0 sx sy ex ey
    case $1 in 0) dx=185 ;; 1) dx=-185 ;; 2) dy=185 ;; 3) dy=-185 ;; esac
    read -r sx sy < <(at 540 860)
    read -r ex ey < <(at $((540 + dx)) $((860 + dy)))
    xdotool mousemove "$sx" "$sy" mousedown 1 2>/dev/null
    for step in 1 2 3 4 5 6; do
        xdotool mousemove $((sx + (ex - sx) * step / 6)) $((sy + (ey - sy) * step / 6)) 2>/dev/null
        sleep 0.03
    done
    xdotool mouseup 1 2>/dev/null
}

# One life's play, with the phase it has reached written down for the counts. A tap that finds nothing to press is
# harmless: a card that is not there, a panel that did not open.
play() {
    local life_seed=$1
    RANDOM=$life_seed
    echo title >"$work/phase"
    sleep 3             # the title loads behind its bar
    tap 540 400 2       # start
    echo menu >"$work/phase"
    if [ "$profile" = new ]; then
        tap 920 1810 0.5    # skip the intro ...
        tap 725 790 1.5     # ... for sure
        tap 540 1000 0.5    # the first visit's guide
    fi
    tap 540 245 3.5     # play
    echo level >"$work/phase"
    tap 540 300 1       # the tutorial's words, a plant's card
    tap 540 300 1
    echo swipes >"$work/phase"
    for n in $(seq 200); do
        swipe $((RANDOM % 4))
        sleep 0.$((3 + RANDOM % 6))
        # Now and then a tap where panels and cards take one: on, next, again.
        [ $((n % 6)) -eq 0 ] && tap 540 $((300 + RANDOM % 500)) 0.8
    done
}

# ---- what a kill must leave whole ----

faults=0
fault() { faults=$((faults + 1)); echo "kill $1: $2"; }

complaints() { cat "$data"/thornswipe*.log 2>/dev/null | grep -ciE 'damaged|kept aside|kept as|cannot be used'; }

# Looks at a copy of the store, so that opening it here changes nothing of what the game will find.
inspect() {
    local life=$1 copy="$work/copy"
    rm -rf "$copy" && mkdir -p "$copy"
    if compgen -G "$data/prefs.db.damaged*" >/dev/null; then
        fault "$life" "the store was kept aside as damaged: $(cd "$data" && ls prefs.db.damaged*)"
        mv "$data"/prefs.db.damaged* "$work/" 2>/dev/null
    fi
    [ -e "$data/prefs.db" ] || { [ "$life" -le 1 ] || fault "$life" "the store is gone"; return; }
    cp "$data"/prefs.db* "$copy/"
    local db="$copy/prefs.db" check aside profile
    check=$(sqlite3 "$db" 'PRAGMA integrity_check' 2>&1)
    [ "$check" = ok ] || fault "$life" "the store is not whole: $check"
    aside=$(sqlite3 "$db" "SELECT group_concat(key, ' ') FROM prefs WHERE key LIKE '%.damaged%'" 2>&1)
    [ -z "$aside" ] || fault "$life" "records were kept aside as damaged: $aside"
    profile=$(sqlite3 "$db" "SELECT json_valid(value) FROM prefs WHERE key = 'userinfo'" 2>&1)
    if [ -n "$profile" ] && [ "$profile" != 1 ]; then fault "$life" "the stored profile is not whole"; fi
    [ -n "$profile" ] || [ "$life" -le 1 ] || fault "$life" "the stored profile is gone"
}

# ---- the lives ----

opened=0
slowest=0
declare -A phases=()
told=0
started=$(date +%s)
echo "killing the game $kills times, $profile player; data in $data, pictures and logs in $work"
for life in $(seq "$kills"); do
    launched=$(date +%s%N)
    XDG_RUNTIME_DIR="$work/runtime" SDL_AUDIO_DRIVER=dummy "$game" --data "$data" >>"$work/game.out" 2>"$work/game.err" &
    game_pid=$!
    wid=""
    for _ in $(seq 600); do
        wid=$(xdotool search --onlyvisible --name '^Thornswipe$' 2>/dev/null | head -1)
        [ -n "$wid" ] && break
        kill -0 "$game_pid" 2>/dev/null || break
        sleep 0.1
    done
    if [ -z "$wid" ]; then
        fault "$life" "the game did not open: $(tail -3 "$work/game.err" | tr '\n' ' ')"
        cp "$work/game.err" "$work/unopened-$life.err"
        kill -9 "$game_pid" 2>/dev/null
        wait "$game_pid" 2>/dev/null
        game_pid=""
        continue
    fi
    eval "$(xdotool getwindowgeometry --shell "$wid")"
    # Open means a picture: the first frames are black while the title gets ready, longer on a busy machine.
    colours=0
    for _ in $(seq 40); do
        import -window root "$work/opened.png" 2>/dev/null
        colours=$(identify -format '%k' "$work/opened.png" 2>/dev/null || echo 0)
        [ "${colours:-0}" -gt 1000 ] && break
        kill -0 "$game_pid" 2>/dev/null || break
        sleep 0.5
    done
    opening_ms=$((($(date +%s%N) - launched) / 1000000))
    if ! kill -0 "$game_pid" 2>/dev/null; then
        fault "$life" "the game closed as it opened: $(tail -3 "$work/game.err" | tr '\n' ' ')"
        wait "$game_pid" 2>/dev/null
        game_pid=""
        continue
    fi
    if [ "${colours:-0}" -gt 1000 ]; then
        opened=$((opened + 1))
        slowest=$((opening_ms > slowest ? opening_ms : slowest))
    else
        fault "$life" "no picture 20 s after the window opened"
        cp "$work/opened.png" "$work/blank-$life.png"
    fi

    # The kill comes at a moment chosen from the seed, between now and the longest life.
    moment=$(awk -v r=$RANDOM -v most="$longest" 'BEGIN { printf "%.2f", r / 32767 * most }')
    rm -f "$work/phase"
    play $RANDOM &
    play_pid=$!
    sleep "$moment"
    phase=$(cat "$work/phase" 2>/dev/null || echo title)
    kill -9 "$game_pid" 2>/dev/null
    wait "$game_pid" 2>/dev/null
    kill "$play_pid" 2>/dev/null
    wait "$play_pid" 2>/dev/null
    xdotool mouseup 1 2>/dev/null
    game_pid=""
    play_pid=""
    phases[$phase]=$((${phases[$phase]:-0} + 1))

    inspect "$life"
    now=$(complaints)
    if [ "$now" -gt "$told" ]; then
        fault "$life" "the game's log tells of damage: $(cat "$data"/thornswipe*.log | grep -iE 'damaged|kept aside|kept as|cannot be used' | tail -1)"
        told=$now
    fi
    [ $((life % 20)) -eq 0 ] && echo "$life kills, $faults faults, $(($(date +%s) - started)) s (slowest picture $slowest ms from the start)"
done

# A last start: the game opens on what the last kill left.
XDG_RUNTIME_DIR="$work/runtime" SDL_AUDIO_DRIVER=dummy "$game" --data "$data" >>"$work/game.out" 2>"$work/game.err" &
game_pid=$!
last=false
for _ in $(seq 600); do
    xdotool search --onlyvisible --name '^Thornswipe$' >/dev/null 2>&1 && { last=true; break; }
    kill -0 "$game_pid" 2>/dev/null || break
    sleep 0.1
done
sleep 2
kill -9 "$game_pid" 2>/dev/null
wait "$game_pid" 2>/dev/null
game_pid=""
$last || fault "last" "the game did not open after the last kill"
inspect $((kills + 1))

echo "kills: $kills, by phase: title ${phases[title]:-0}, menu ${phases[menu]:-0}, level ${phases[level]:-0}, swipes ${phases[swipes]:-0}"
echo "starts that opened with a picture: $opened of $kills, the slowest after $slowest ms; the start after the last kill: $($last && echo opened || echo failed)"
echo "faults: $faults in $(($(date +%s) - started)) s"
if [ $faults -eq 0 ] && ! $keep_data; then rm -rf "$work"; fi
[ $faults -eq 0 ]
