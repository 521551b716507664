# Sourced by ./run and ./test: finds the system libraries, fonts and commands that are missing, and installs or names them.

missing_packages=()

has_library() { { /sbin/ldconfig -p || ldconfig -p; } 2>/dev/null | grep -F "$1" >/dev/null; }

need_library() { has_library "$1" || missing_packages+=("${@:2}"); }

need_command() { command -v "$1" >/dev/null || missing_packages+=("${@:2}"); }

need_font() { [ -n "$(fc-list ":lang=$1" 2>/dev/null)" ] || missing_packages+=("${@:2}"); }

need_window_packages() {
  command -v dotnet >/dev/null || { echo "The .NET 10 SDK is missing: https://dot.net" >&2; exit 1; }
  [ "$(uname)" = Linux ] || return 0
  need_library libGL.so.1 libgl1 libgl1-mesa-dri
  need_library libXext.so.6 libxext6
  need_library libXcursor.so.1 libxcursor1
  need_library libXi.so.6 libxi6
  need_library libXrandr.so.2 libxrandr2
  need_library libfontconfig.so.1 libfontconfig1
  need_command fc-list fontconfig
  need_font ko fonts-noto-cjk
}

# A session bus and a keyring daemon of the tests' own, and the keyring's own client to read it back.
need_keyring_packages() {
  [ "$(uname)" = Linux ] || return 0
  need_command dbus-daemon dbus
  need_command dbus-send dbus
  need_command gnome-keyring-daemon gnome-keyring
  need_command secret-tool libsecret-tools
}

install_missing_packages() {
  [ ${#missing_packages[@]} -gt 0 ] || return 0
  if ! command -v apt-get >/dev/null; then
    echo "Please install what Debian calls: ${missing_packages[*]}" >&2
    exit 1
  fi

  echo "Installing system packages: ${missing_packages[*]}"
  local as_root=(env)
  [ "$(id -u)" = 0 ] || as_root=(sudo env)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing_packages[@]}" >/dev/null
}
