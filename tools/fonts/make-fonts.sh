#!/usr/bin/env bash
# Remakes assets/fonts. Run it whenever the sheets gain Chinese, Japanese or Korean characters.
# Needs npm and Debian's fonts-noto-cjk and python3-fonttools.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
assets=$here/../../assets
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT

(cd "$scratch" && tar xzf "$(npm pack --silent @expo-google-fonts/nunito@0.4.2)")
mkdir -p "$assets/fonts"
/usr/bin/python3 "$here/cut_fonts.py" "$scratch/package" /usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc "$assets"
