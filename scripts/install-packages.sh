#!/usr/bin/env bash
# Installs what a fresh Debian lacks for the game and the tests: the world's number and date formats (ICU), a virtual display,
# software GL, the font configuration and two tools; the game brings its own fonts. With "sound", also a sound server with a virtual
# device, and a tool to measure recordings.
set -euo pipefail
packages=(xvfb xauth xdotool libgl1 libgl1-mesa-dri libglx-mesa0 libxcursor1 libxi6 libxinerama1 libxrandr2
    fontconfig protobuf-compiler)
[[ ${1:-} != sound ]] || packages+=(pulseaudio pulseaudio-utils sox)
command -v dpkg-query >/dev/null || exit 0
# Each Debian release names its ICU library for its version (libicu72, libicu76 ...).
if ! dpkg-query -W -f='${db:Status-Status}\n' 'libicu[0-9]*' 2>/dev/null | grep -qx installed; then
    icu=$(apt-cache pkgnames libicu 2>/dev/null | grep -E '^libicu[0-9]+$' | sort -V | tail -n 1)
    packages+=("${icu:-libicu-dev}")
fi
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
