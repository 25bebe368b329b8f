#!/usr/bin/env bash
# Installs the unpacked release for this user: a "zorpa" command in ~/.local/bin, the desktop entry and its icon.
# Run it from the unpacked folder; moving the folder afterwards needs a second run. Nothing outside ~/.local changes.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
mkdir -p "$HOME/.local/bin" "$data/applications" "$data/icons/hicolor/256x256/apps"
ln -sf "$here/Zorpa.Desktop" "$HOME/.local/bin/zorpa"
cp "$here/zorpa.png" "$data/icons/hicolor/256x256/apps/zorpa.png"
sed "s|^Exec=zorpa$|Exec=$here/Zorpa.Desktop|" "$here/zorpa.desktop" > "$data/applications/zorpa.desktop"
echo "Installed: run 'zorpa', or find Zorpa Puzzle Collection in the desktop's menu."
