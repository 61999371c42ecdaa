#!/usr/bin/env bash
# Publishes the game for players: one self-contained folder for each platform, with the .NET runtime, the native
# libraries and the game's content, so that the folder alone runs the game on a machine with no .NET installed.
#
#   ./publish.sh [--out DIR] [PLATFORM...]
#
# PLATFORM is linux-x64, win-x64 or osx-arm64 (all three by default); each lands in DIR/PLATFORM (default dist/).
# The program is DIR/PLATFORM/thornswipe (thornswipe.exe on Windows).
set -euo pipefail
cd "$(dirname "$0")"

out=dist
platforms=()
while [ $# -gt 0 ]; do
    case $1 in
        --out) out=$2; shift 2 ;;
        -h|--help) sed -n '2,8p' "$0" | cut -c3-; exit 0 ;;
        linux-x64|win-x64|osx-arm64) platforms+=("$1"); shift ;;
        *) echo "publish.sh: unknown platform or option $1 (linux-x64, win-x64, osx-arm64, --out DIR)" >&2; exit 2 ;;
    esac
done
[ ${#platforms[@]} -gt 0 ] || platforms=(linux-x64 win-x64 osx-arm64)
mkdir -p "$out"
out=$(cd "$out" && pwd)
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# What the game reads at run time; the drawing scripts, scores, workbooks and notes beside it stay in the checkout.
sources=(--exclude='*.py' --exclude='*.sh' --exclude='*.abc' --exclude='*.xlsx' --exclude='README.md'
    --exclude='__pycache__' --exclude='./tables' --exclude='./audio/scores')

# On Windows the game is a windowed program (the project makes it one for a Windows build): started from the desktop
# it opens no console beside it, and a fault that stops it is told in a message box. Its header says so in its
# subsystem field, 2 where a console program has 3.
windowed() {
    local header
    header=$(od -An -tu4 -j60 -N4 "$1" | tr -d ' ')
    [ "$(od -An -tu2 -j$((header + 92)) -N2 "$1" | tr -d ' ')" = 2 ] || { echo "$1 is not a windowed program" >&2; return 1; }
}

for platform in "${platforms[@]}"; do
    target="$out/$platform"
    rm -rf "$target"
    echo "publishing $platform"
    dotnet publish src/Desktop -c Release -r "$platform" --self-contained -o "$target" -nologo -v quiet
    [ "$platform" = win-x64 ] && windowed "$target/thornswipe.exe"
    # The native libraries' debugging symbols are of no use to a player and weigh more than the game; the game's own
    # stay, for the line numbers in the log of a fault.
    find "$target" -maxdepth 1 -name '*.pdb' ! -name thornswipe.pdb ! -name Stage.pdb ! -name Thornswipe.Game.pdb -delete
    mkdir -p "$target/content"
    tar -C content -c "${sources[@]}" . | tar -C "$target/content" -x
    echo "  $target ($(du -sh "$target" | cut -f1))"
done
