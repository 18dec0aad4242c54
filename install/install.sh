#!/usr/bin/env bash
# Installs Marrowdeck for the user running it, as a desktop app:
#   ~/.local/lib/marrowdeck/                      the published native build
#   ~/.local/bin/marrowdeck                       a link to its program
#   $XDG_DATA_HOME/applications/marrowdeck.desktop  the menu entry ($XDG_DATA_HOME: ~/.local/share when unset)
#   $XDG_DATA_HOME/icons/hicolor/NxN/apps/marrowdeck.png  the icon, drawn by the game, in several sizes
# What it installs, and each folder it had to make, is listed in ~/.local/lib/marrowdeck/installed-files,
# which install/uninstall.sh follows to take away exactly that. An install over an earlier one replaces it;
# a file of the same name that this script did not put there is left alone and the install stops first.
#
#   bash install/install.sh [PUBLISHED_DIR]
#
# PUBLISHED_DIR: a build of the game to install (the folder holding Marrowdeck.Desktop); by default a
# native build is published from this checkout.
set -euo pipefail

say() { printf 'marrowdeck install: %s\n' "$*" >&2; }

[ -n "${HOME:-}" ] && [ -d "$HOME" ] || { say "HOME is not set to a folder"; exit 1; }
here=$(cd "$(dirname "$0")" && pwd)
data=$HOME/.local/share
# Only an absolute XDG_DATA_HOME counts, as the base-directory rules say.
case ${XDG_DATA_HOME:-} in /*) data=$XDG_DATA_HOME ;; esac
lib=$HOME/.local/lib/marrowdeck
link=$HOME/.local/bin/marrowdeck
entry=$data/applications/marrowdeck.desktop
icons=$data/icons/hicolor
manifest=$lib/installed-files
case "$HOME$data" in *$'\n'*) say "a folder name with a line break in it cannot be listed"; exit 1 ;; esac

work=$(mktemp -d "${TMPDIR:-/tmp}/marrowdeck-install-XXXXXX")
# An install that stops part way takes back what it had put in place: nothing is left half-built.
done=false
trap 'rm -rf "$work"; if ! $done && [ -f "$manifest" ]; then bash "$here/uninstall.sh" > /dev/null 2>&1 || true; fi' EXIT

if [ $# -gt 0 ]; then
  build=$(cd "$1" && pwd)
else
  say "publishing a native build (a few minutes)..."
  dotnet publish "$here/../src/Marrowdeck.Desktop" -c Release -r linux-x64 -p:PublishAot=true -o "$work/build" > "$work/publish.log" 2>&1 \
    || { cat "$work/publish.log" >&2; say "the build failed"; exit 1; }
  build=$work/build
fi
[ -x "$build/Marrowdeck.Desktop" ] || { say "there is no program Marrowdeck.Desktop in $build"; exit 1; }
"$build/Marrowdeck.Desktop" --write-icon "$work/icons" || { say "the icon could not be drawn"; exit 1; }

# An earlier install of ours goes first; anything else under our names stops the install before it begins.
if [ -f "$manifest" ]; then bash "$here/uninstall.sh" > /dev/null; fi
targets=("$lib" "$link" "$entry")
for png in "$work"/icons/*/apps/marrowdeck.png; do
  size=${png#"$work/icons/"}; size=${size%%/*}
  targets+=("$icons/$size/apps/marrowdeck.png")
done
for t in "${targets[@]}"; do
  if [ -e "$t" ] || [ -L "$t" ]; then say "$t is there already and was not installed by this script; move it away first"; exit 1; fi
done

# Folders are made one level at a time so that those made here are known, and listed, shallowest first.
made=()
make_folder() {
  local missing=() d=$1
  while [ ! -d "$d" ]; do missing=("$d" "${missing[@]}"); d=$(dirname "$d"); done
  for d in "${missing[@]}"; do mkdir "$d"; made+=("$d"); done
}

make_folder "$(dirname "$lib")"
mkdir "$lib"
{
  echo "tree $lib"
  for d in "${made[@]}"; do echo "folder $d"; done
} > "$manifest"
made=()
cp -R "$build/." "$lib/"

make_folder "$(dirname "$link")"
ln -s "$lib/Marrowdeck.Desktop" "$link"
echo "file $link" >> "$manifest"

# The entry's Exec value: the path quoted as the desktop entry rules ask (\ " ` $ escaped inside double
# quotes, % doubled), then every backslash escaped again as any string value of the file is.
quoted=$lib/Marrowdeck.Desktop
quoted=${quoted//\\/\\\\}; quoted=${quoted//\"/\\\"}; quoted=${quoted//\`/\\\`}; quoted=${quoted//\$/\\\$}; quoted=${quoted//%/%%}
quoted=${quoted//\\/\\\\}
plain=$lib/Marrowdeck.Desktop
plain=${plain//\\/\\\\}
make_folder "$(dirname "$entry")"
cat > "$entry" <<ENTRY
[Desktop Entry]
Type=Application
Name=Marrowdeck
GenericName=Patience games
Comment=Classic, Spider and FreeCell patience
Exec="$quoted"
TryExec=$plain
Icon=marrowdeck
Terminal=false
Categories=Game;CardGame;
ENTRY
echo "file $entry" >> "$manifest"

for t in "${targets[@]:3}"; do
  size=${t#"$icons/"}; size=${size%%/*}
  make_folder "$(dirname "$t")"
  cp "$work/icons/$size/apps/marrowdeck.png" "$t"
  echo "file $t" >> "$manifest"
done
for d in "${made[@]}"; do echo "folder $d" >> "$manifest"; done
done=true

say "installed: run it as $link or from the desktop's menu; bash install/uninstall.sh takes it away"
case ":$PATH:" in *":$HOME/.local/bin:"*) ;; *) say "note: $HOME/.local/bin is not on your PATH" ;; esac
