#!/bin/sh
# Lists Whirlsmith among this user's programs: a launcher entry that starts the game in this folder, and its icon. Run it again
# after moving the folder. Usage: install-launcher.sh [--remove]
set -eu
folder=$(cd "$(dirname "$0")" && pwd -P)
# Where the desktop looks for a user's own entries and icons; a relative XDG_DATA_HOME is to be ignored.
case ${XDG_DATA_HOME:-} in
  /*) data=$XDG_DATA_HOME ;;
  *) data=$HOME/.local/share ;;
esac
entry=$data/applications/whirlsmith.desktop
icon=$data/icons/hicolor/256x256/apps/whirlsmith.png

# Menus that keep a cache of entries read it anew; the others notice by themselves.
refresh() {
  if command -v update-desktop-database > /dev/null 2>&1; then
    update-desktop-database -q "$data/applications" 2> /dev/null || true
  fi
  touch "$data/icons/hicolor" 2> /dev/null || true
}

case ${1:-} in
  --remove)
    rm -f "$entry" "$icon"
    refresh
    echo "Whirlsmith is no longer among your programs."
    exit 0
    ;;
  "") ;;
  *)
    echo "Usage: $0 [--remove]" >&2
    exit 2
    ;;
esac

case $folder in
  *"
"*)
    echo "The folder's path holds a line break, which a launcher entry cannot name. Move the folder and try again." >&2
    exit 1
    ;;
esac

# The entry runs the program by its path, in double quotes. Within them ", `, $ and \ take a backslash, % is doubled as it opens a
# field code, and then every backslash is doubled again, as the whole line is itself a value with escapes.
exec_path=$(printf '%s' "$folder/Whirlsmith" | sed -e 's/[\\"`$]/\\&/g' -e 's/%/%%/g' -e 's/\\/\\\\/g')

mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
cp "$folder/whirlsmith.png" "$icon"
cat > "$entry.new" << END
[Desktop Entry]
Type=Application
Version=1.4
Name=Whirlsmith
Comment=An idle and merge game of throwing stars
Exec="$exec_path"
Icon=whirlsmith
Terminal=false
Categories=Game;Simulation;
StartupWMClass=Whirlsmith
END
mv "$entry.new" "$entry"
refresh
# The game writes numbers and dates with the system's ICU library and cannot start without it, which a launcher would not show.
has_icu() {
  for library in $("$ldconfig" -p 2> /dev/null | sed -n 's/.*libicuuc\.so.* => //p'); do
    [ ! -s "$library" ] || return 0
  done
  return 1
}
ldconfig=$(command -v ldconfig || echo /sbin/ldconfig)
if [ -x "$ldconfig" ] && ! has_icu; then
  echo "Warning: this system has no ICU library (libicuuc), without which Whirlsmith cannot start. Install your distribution's" \
    "package of it: libicu with its version on Debian, Ubuntu and openSUSE (such as libicu72), libicu on Fedora, icu on Arch." >&2
fi
echo "Whirlsmith is among your programs now. To take it off: $0 --remove"
