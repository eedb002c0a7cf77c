#!/usr/bin/env bash
# Installs what a fresh Debian lacks for the tests: a virtual display, software GL, fonts and two tools.
set -euo pipefail
packages=(xvfb xauth xdotool libgl1 libgl1-mesa-dri libglx-mesa0 libxcursor1 libxi6 libxinerama1 libxrandr2
    fontconfig fonts-roboto-unhinted fonts-noto-core fonts-noto-cjk protobuf-compiler)
command -v dpkg-query >/dev/null || exit 0
missing=()
for package in "${packages[@]}"; do
    [[ $(dpkg-query -W -f='${db:Status-Status}' "$package" 2>/dev/null) == installed ]] || missing+=("$package")
done
((${#missing[@]})) || exit 0
echo "Installing ${missing[*]}"
as_root=()
((EUID == 0)) || as_root=(sudo)
"${as_root[@]}" apt-get update -qq
"${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
