#!/usr/bin/env bash
# Cuts the Chinese font down to the characters that the game's texts use. Run it after changing a text.
# Files given as arguments are searched too. Needs Debian's fonts-noto-cjk and python3-fonttools.
set -euo pipefail
shopt -s globstar nullglob

fonts=$(dirname "$(realpath "$0")")
root=$fonts/../..
collection=${NOTO_CJK:-/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc}
simplified_face=2

texts=$(mktemp)
trap 'rm "$texts"' EXIT
cat /dev/null "$root"/src/Game/**/*.cs "$root"/content/**/*.{json,xml} "$@" >"$texts"

# Printable ASCII is always kept: Chinese texts have numbers and Latin letters in them.
/usr/bin/python3 -m fontTools.subset "$collection" --font-number=$simplified_face \
    --text-file="$texts" --unicodes=20-7E --layout-features=kern --no-hinting \
    --output-file="$fonts/NotoSansCJK-Bold.otf"
