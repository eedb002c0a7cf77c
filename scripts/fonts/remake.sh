#!/usr/bin/env bash
# Remakes the fonts the game ships (src/Quellfire.Engine/Ui/Text/Fonts) from the full fonts, after a text brings a character that
# none of them has: the asset check names the term and the character. Needs Debian's full fonts and its font tools, which it installs.
set -euo pipefail
packages=(fontconfig fonts-roboto-unhinted fonts-noto-core fonts-noto-cjk fonttools)
missing=()
for package in "${packages[@]}"; do
    [[ $(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
done
if ((${#missing[@]})); then
    as_root=()
    ((EUID == 0)) || as_root=(sudo)
    "${as_root[@]}" apt-get update -qq
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi
exec /usr/bin/python3 "$(dirname "$0")/subset.py"
