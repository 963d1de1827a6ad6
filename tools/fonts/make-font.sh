#!/usr/bin/env bash
# Cuts Noto Sans CJK (Korean face, Bold) down to the characters the game draws: Latin,
# punctuation and symbols, every Hangul syllable and jamo, and the Chinese characters of the
# interface. Needs Debian's fonts-noto-cjk and python3-fonttools. Writes assets/fonts/.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
out="$here/../../assets/fonts"
src=/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc
mkdir -p "$out"
# face 1 of the collection is the Korean one (KR); its Han glyphs are fine for the few we use
unicodes="U+0020-007E,U+00A0-00FF,U+0100-017F,U+2010-2027,U+2030-205E,U+2190-2199,U+2212,U+2264,U+2265,U+2260,U+00D7,U+0394,U+03B8,U+2605,U+2606,U+2661,U+2665,U+266A,U+3000-303F,U+3131-318E,U+1100-11FF,U+AC00-D7A3,U+FF01-FF5E"
chinese=$(python3 -c "print(','.join('U+%04X' % ord(c) for c in sorted(set(open('$here/han.txt', encoding='utf-8').read().strip()))))")
/usr/bin/python3 -m fontTools.subset "$src" --font-number=1 --unicodes="$unicodes,$chinese" --layout-features='*' \
  --output-file="$out/RamArenaSans-Bold.otf" --no-hinting --desubroutinize
ls -l "$out"
