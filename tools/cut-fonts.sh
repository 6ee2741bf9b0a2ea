#!/bin/bash
# Cuts the fonts in content/fonts down to what the game can show. Run it when a text brings a new character.
# Needs npm and the Debian packages fonttools and fonts-noto-cjk.
set -euo pipefail
cd "$(dirname "$0")/.."

noto=${NOTO_CJK:-/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The game draws one outline a character, so hints and layout tables are dead weight.
subset() { pyftsubset "$@" --no-hinting --layout-features= --drop-tables+=GSUB,GPOS,GDEF,BASE,VORG,vhea,vmtx --name-IDs='*'; }

# The everyday characters of a national encoding, so that players' names can be shown too.
everyday() {
  python3 - "$@" <<'PYTHON'
import sys
encoding, first, last = sys.argv[1], int(sys.argv[2], 16), int(sys.argv[3], 16)
pairs = (code.to_bytes(2, "big").decode(encoding, "ignore") for code in range(first, last + 1))
sys.stdout.buffer.write("".join(text for text in pairs if text > "\u2e7f").encode())
PYTHON
}

cut_noto() {
  local region=$1 number=$2 language=$3 extra=$4
  shift 4
  { cat content/text/*/"$language".json; echo "$extra"; everyday "$@"; } > "$work/$region.txt"
  subset "$noto" --font-number="$number" --text-file="$work/$region.txt" --unicodes=3000-303F,FF01-FF5E \
    --output-file="content/fonts/noto-sans-$region.otf"
}

# Whatever Nunito lacks in the other languages falls back on the Korean cut.
cat content/text/*/*.json > "$work/all.txt"
cat content/text/*/{English,German,Turkish,Italian,French,Spanish,Russian}.json > "$work/others.txt"
symbols=$(python3 -c 'import sys; print("".join(set(open(sys.argv[1], encoding="utf-8").read())))' "$work/others.txt")

cut_noto jp 0 Japanese "日本語・ー" euc_jp A4A1 CFD3 & jp=$!
cut_noto kr 1 Korean "한국어∞×→←↑↓★☆♥●○▲▼▶◀✓※$symbols" euc_kr B0A1 C8FE & kr=$!
cut_noto sc 2 ChineseSimplified "简体中文" gb2312 B0A1 D7F9 & sc=$!
cut_noto tc 3 ChineseTraditional "繁體中文" big5 A440 C67E & tc=$!

npm pack --silent --prefer-offline --pack-destination "$work" @expo-google-fonts/nunito@0.4.2 > /dev/null
tar -xzf "$work"/*.tgz -C "$work" package/800ExtraBold/Nunito_800ExtraBold.ttf package/LICENSE_FONT
subset "$work/package/800ExtraBold/Nunito_800ExtraBold.ttf" --text-file="$work/all.txt" \
  --unicodes=20-7E,A0-24F,400-4FF,1E9E,2010-203A,20AC,2116,2122,2190-2193,2212,221E,2248,2260-2265 \
  --output-file=content/fonts/nunito.ttf
tr -d '\r' < "$work/package/LICENSE_FONT" > content/fonts/nunito-licence.txt

for job in $jp $kr $sc $tc; do wait "$job"; done
